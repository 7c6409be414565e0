using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// One item card in the item chooser: picture in the rarity's frame, level, and the booth that holds
/// it now. A tap shows the item in the booth block and on the booth's stand, to be confirmed.
/// </summary>
public sealed class CeilItemUI : Component
{
    CeilInfo info;
    GateCeilUI? gateCeilUI;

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

    /// <summary>The item last chosen through this card; empty when none.</summary>
    public string ceilID { get; private set; } = "";

    public string shownCeilID => info.IsEmpty ? "" : info.ceilConfig.ceilID;

    public bool IsChosen => chooseBorder.ActiveSelf;

    public void Bind(GateCeilUI block)
    {
        gateCeilUI = block;
        block.OnChoosingCeilChange += OnChoosingCeilChangeCB;
        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (gateCeilUI != null) gateCeilUI.OnChoosingCeilChange -= OnChoosingCeilChangeCB;
    }

    public void SetCeilItem(CeilInfo ceil)
    {
        info = ceil;
        var config = ceil.ceilConfig;
        icon.Sprite = GatePictures.Ceil(config.ceilID);
        border.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)(int)config.rarity));
        chooseBorder.SetActive(false);
        levelText.Value = GateScreenTexts.Level(ceil.level);
        var serving = ceil.servingGate > 0;
        gateInfoStrip.SetActive(serving);
        workingSign.SetActive(serving);
        if (!serving) return;
        gateInfo.SetFormatText(GateScreenTexts.ServingAtGate, ceil.servingGate);
        signNumber.Value = GatePictures.Number(ceil.servingGate);
    }

    void OnClick()
    {
        if (info.IsEmpty || gateCeilUI == null) return;
        gateCeilUI.SetCeilInfo(info);
        ceilID = info.ceilConfig.ceilID;
        chooseBorder.SetActive(true);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }

    void OnChoosingCeilChangeCB(string oldID, string newID)
    {
        if (oldID != newID && oldID == ceilID) chooseBorder.SetActive(false);
    }
}
