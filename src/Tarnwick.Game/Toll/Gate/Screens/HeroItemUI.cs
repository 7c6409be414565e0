using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Staff;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// One hero card in the hero chooser: portrait in the rarity's frame, level, and where the hero works
/// now. A tap shows the hero in the gate panel's hero block, to be confirmed.
/// </summary>
public sealed class HeroItemUI : ChooserCardUI
{
    HeroInfo info;
    GateDetailUI? gateDetailUI;

    /// <summary>The hero last chosen through this card; empty when none.</summary>
    public string heroID => ChosenID;

    public string shownHeroID => info.IsEmpty ? "" : info.heroConfig.heroID;

    /// <summary>Ties the card to its panel once, when the chooser makes it.</summary>
    public void Bind(GateDetailUI panel)
    {
        gateDetailUI = panel;
        panel.OnChoosingHeroChange += OnChoosingChangeCB;
        button.OnClick.AddListener(OnClick);
    }

    protected override void OnDestroy()
    {
        if (gateDetailUI != null) gateDetailUI.OnChoosingHeroChange -= OnChoosingChangeCB;
    }

    /// <summary>Fills the card; <paramref name="serviceID"/> is the service area the hero works on, or empty.</summary>
    public void SetHeroItem(HeroInfo hero, string? serviceID)
    {
        info = hero;
        var config = hero.heroConfig;
        if (Fill(HeroPortraits.Get(config), (int)config.rarity, hero.level, hero.servingGate)) return;
        var onService = !string.IsNullOrEmpty(serviceID);
        gateInfoStrip.SetActive(onService);
        if (onService) gateInfo.text = GateScreenTexts.ServingOnServiceArea;
    }

    void OnClick()
    {
        if (info.IsEmpty || gateDetailUI == null) return;
        gateDetailUI.SetHeroInfo(info);
        MarkChosen(info.heroConfig.heroID);
    }
}
