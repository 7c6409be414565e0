using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using StaffCards = Tarnwick.Game.Staff.Screens.StaffCards;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>One candidate in the hero chooser: portrait, what they would bring, and the number of the slot that holds them.</summary>
public sealed class CompanyHeroItem : Component
{
    bool wired;

    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required SceneObject choose { get; init; }
    public required SceneObject setMark { get; init; }
    public required SceneObject hobbyMark { get; init; }
    public required Text effectText { get; init; }
    public required Text numberText { get; init; }
    public required Button chooseBtn { get; init; }

    public CompanyHeroInfo? chInfo { get; private set; }
    public Action<CompanyHeroItem>? chooseCallback { get; private set; }

    /// <summary>Shows a candidate; <paramref name="slot"/> is the 0-based slot holding them, or -1.</summary>
    public void SetHero(CompanyHeroInfo hero, PropertyType type, int slot, Action<CompanyHeroItem> onChoose)
    {
        if (!wired)
        {
            wired = true;
            chooseBtn.OnClick.AddListener(() => { if (chInfo != null) chooseCallback?.Invoke(this); });
        }
        chInfo = hero;
        chooseCallback = onChoose;
        CompanyBuffText.ShowHero(icon, effectText, hero, type);
        border.Color = StaffCards.RarityColor(hero.heroInfo.heroConfig.rarity);
        setMark.SetActive(hero.isSet);
        hobbyMark.SetActive(hero.isHobby);
        choose.SetActive(slot >= 0);
        if (slot >= 0) numberText.Value = (slot + 1).ToString(CultureInfo.InvariantCulture);
    }
}
