using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// What the hero and item cards of the gate panel's choosers share: the picture in its rarity's frame, the
/// level, the booth it serves at, and the chosen frame that goes when another card is chosen.
/// </summary>
public abstract class ChooserCardUI : Component
{
    string chosenID = "";

    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required SceneObject chooseBorder { get; init; }
    public required Button button { get; init; }
    public required I18TextProxy gateInfo { get; init; }
    /// <summary>The strip behind <see cref="gateInfo"/>, shown with it.</summary>
    public required SceneObject gateInfoStrip { get; init; }
    public required Text levelText { get; init; }
    public required SceneObject workingSign { get; init; }
    public required Text signNumber { get; init; }

    /// <summary>The id last chosen through this card; empty when none.</summary>
    protected string ChosenID => chosenID;

    public bool IsChosen => chooseBorder.ActiveSelf;

    /// <summary>Fills the shared views; true when it serves at a booth, whose number the sign and strip then show.</summary>
    protected bool Fill(Sprite picture, int rarity, int level, int servingGate)
    {
        icon.Sprite = picture;
        border.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)rarity));
        chooseBorder.SetActive(false);
        levelText.Value = GateScreenTexts.Level(level);
        var serving = servingGate > 0;
        workingSign.SetActive(serving);
        if (!serving) return false;
        gateInfoStrip.SetActive(true);
        gateInfo.SetFormatText(GateScreenTexts.ServingAtGate, servingGate);
        signNumber.Value = GatePictures.Number(servingGate);
        return true;
    }

    /// <summary>Marks this card chosen for <paramref name="id"/>, with the click sound.</summary>
    protected void MarkChosen(string id)
    {
        chosenID = id;
        chooseBorder.SetActive(true);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }

    protected void OnChoosingChangeCB(string oldID, string newID)
    {
        if (oldID != newID && oldID == chosenID) chooseBorder.SetActive(false);
    }
}
