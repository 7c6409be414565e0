using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// One hero card in the hero chooser: portrait in the rarity's frame, level, and where the hero works
/// now. A tap shows the hero in the gate panel's hero block, to be confirmed.
/// </summary>
public sealed class HeroItemUI : Component
{
    HeroInfo info;
    GateDetailUI? gateDetailUI;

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

    /// <summary>The hero last chosen through this card; empty when none.</summary>
    public string heroID { get; private set; } = "";

    public string shownHeroID => info.IsEmpty ? "" : info.heroConfig.heroID;

    public bool IsChosen => chooseBorder.ActiveSelf;

    /// <summary>Ties the card to its panel once, when the chooser makes it.</summary>
    public void Bind(GateDetailUI panel)
    {
        gateDetailUI = panel;
        panel.OnChoosingHeroChange += OnChoosingHeroChangeCB;
        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (gateDetailUI != null) gateDetailUI.OnChoosingHeroChange -= OnChoosingHeroChangeCB;
    }

    /// <summary>Fills the card; <paramref name="serviceID"/> is the service area the hero works on, or empty.</summary>
    public void SetHeroItem(HeroInfo hero, string? serviceID)
    {
        info = hero;
        var config = hero.heroConfig;
        icon.Sprite = HeroPortraits.Get(config);
        border.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)(int)config.rarity));
        chooseBorder.SetActive(false);
        levelText.Value = GateScreenTexts.Level(hero.level);
        if (hero.servingGate > 0)
        {
            gateInfoStrip.SetActive(true);
            gateInfo.SetFormatText(GateScreenTexts.ServingAtGate, hero.servingGate);
            workingSign.SetActive(true);
            signNumber.Value = GatePictures.Number(hero.servingGate);
        }
        else
        {
            workingSign.SetActive(false);
            var onService = !string.IsNullOrEmpty(serviceID);
            gateInfoStrip.SetActive(onService);
            if (onService) gateInfo.text = GateScreenTexts.ServingOnServiceArea;
        }
    }

    void OnClick()
    {
        if (info.IsEmpty || gateDetailUI == null) return;
        gateDetailUI.SetHeroInfo(info);
        heroID = info.heroConfig.heroID;
        chooseBorder.SetActive(true);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }

    void OnChoosingHeroChangeCB(string oldID, string newID)
    {
        if (oldID != newID && oldID == heroID) chooseBorder.SetActive(false);
    }
}
