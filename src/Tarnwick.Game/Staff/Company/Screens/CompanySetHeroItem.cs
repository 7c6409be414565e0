/*
 * Draws one seat of the hero chooser and reports a press on its cancel button to whoever filled
 * it. SetHero can be called again and again on the same item, each time replacing the hero and the
 * callback.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Toll;
using StaffCards = Tarnwick.Game.Staff.Screens.StaffCards;

namespace Tarnwick.Game.Staff.Company.Screens;

/// <summary>One slot of a room in the hero chooser: the hero placed there and what they bring, or an empty seat.</summary>
public sealed class CompanySetHeroItem : Component
{
    bool wired;

    public required Button cancelBtn { get; init; }
    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required SceneObject cross { get; init; }
    public required Text effectText { get; init; }
    public required SceneObject effectBox { get; init; }

    public CompanyHeroInfo? chInfo { get; private set; }
    public Action<CompanySetHeroItem>? cancelCallback { get; private set; }

    public void SetHero(CompanyHeroInfo? hero, PropertyType type, Action<CompanySetHeroItem>? cancel)
    {
        // The listener is added once, since one per SetHero call would run the callback several
        // times for a single press. It reads chInfo and cancelCallback at the press, so it follows
        // the latest hero.
        if (!wired)
        {
            wired = true;
            cancelBtn.OnClick.AddListener(() => { if (chInfo != null) cancelCallback?.Invoke(this); });
        }
        chInfo = hero;
        cancelCallback = cancel;
        icon.SceneObject.SetActive(hero != null);
        cross.SetActive(hero != null);
        effectBox.SetActive(hero != null);
        border.Color = hero != null ? StaffCards.RarityColor(hero.heroInfo.heroConfig.rarity) : Art.Theme.Palette.InsetEdge;
        // The old picture and text stay in place on an empty seat, hidden by the switches above.
        if (hero == null) return;
        CompanyBuffText.ShowHero(icon, effectText, hero, type);
    }
}
