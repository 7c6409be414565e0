/*
 * Fills one card slot from a CeilInfo and remembers it, so a tap handled by the base class opens
 * the detail card on what the slot shows at that moment.
 */
namespace Tarnwick.Game.Staff.Screens;

/// <summary>One ceil item slot of the repository grid.</summary>
public sealed class RepositoryCeilItem : RepositoryItem
{
    CeilInfo shown;

    public CeilDetailUI? detailUI { get; set; }

    public CeilInfo ceilInfo => shown;

    public void SetCeilItem(CeilInfo info)
    {
        shown = info;
        var config = info.ceilConfig;
        ShowCard(CeilIcons.Get(config), config.rarity, StaffCards.TargetCards(config.levelInfos, info.level), info.cardCount, info.level, StaffCards.ReadyToLevel(info));
    }

    protected override bool OpenDetail()
    {
        // False also keeps the base class from playing the click sound.
        if (detailUI == null || shown.IsEmpty) return false;
        detailUI.SceneObject.SetActive(true);
        detailUI.SetCeilDetail(shown);
        return true;
    }
}
