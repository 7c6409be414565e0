using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Figures;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One hero slot of the repository grid: portrait, level, card bar, a red point when a level-up is ready, and a veil while not owned.</summary>
public sealed class RepositoryHeroItem : RepositoryItem
{
    HeroInfo shown;

    public required SceneObject iconMask { get; init; }

    /// <summary>The panel's hero card, which a tap opens on this slot's hero.</summary>
    public HeroDetailUI? detailUI { get; set; }

    public HeroInfo heroInfo => shown;

    public void SetHeroItem(HeroInfo info)
    {
        shown = info;
        var config = info.heroConfig;
        ShowCard(HeroPortraits.Get(config), config.rarity, StaffCards.TargetCards(config.levelInfos, info.level), info.cardCount, info.level, StaffCards.ReadyToLevel(info));
        iconMask.SetActive(!info.IsOwned);
    }

    protected override bool OpenDetail()
    {
        if (detailUI == null || shown.IsEmpty) return false;
        detailUI.SceneObject.SetActive(true);
        detailUI.SetHeroDetail(shown);
        return true;
    }
}
