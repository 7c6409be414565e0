using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Staff.Company;

/// <summary>
/// A room's live scene: its size, the layer the figures stand on, one decor object per grid in grid
/// order, and the spots figures walk to and use.
/// </summary>
public sealed class CompanyRoomLayout : Component
{
    public required Vector2 roomRange { get; init; }
    public required RectTransform heroLayer { get; init; }
    public required List<SceneObject> roomGridList { get; init; }
    public required List<InteractItem> interactItemList { get; init; }

    readonly List<InteractItem> candidates = new();

    /// <summary>Shows decor object i exactly when i is below the room's level.</summary>
    public void SetRoomGridOpenState(int level)
    {
        for (var i = 0; i < roomGridList.Count; i++) roomGridList[i].SetActive(i < level);
    }

    /// <summary>A spot of an open grid, picked at random and in its night form; false when no spot is open.</summary>
    public bool GetRoomGridInteractPos(out InteractItem? item) => GetRoomGridInteractPos(CompanyDayNight.IsDayNow, out item);

    public bool GetRoomGridInteractPos(bool isDay, out InteractItem? item)
    {
        candidates.Clear();
        foreach (var spot in interactItemList)
            if (spot.InteractObject is { ActiveInHierarchy: true }) candidates.Add(CheckInteractAlternate(spot, isDay));
        item = candidates.Count == 0 ? null : candidates[Runtime.Current.Random.Range(0, candidates.Count)];
        return item != null;
    }

    public InteractItem CheckInteractAlternate(InteractItem item) => CheckInteractAlternate(item, CompanyDayNight.IsDayNow);

    /// <summary>At night the sunset spot shows the meteors instead.</summary>
    public static InteractItem CheckInteractAlternate(InteractItem item, bool isDay) =>
        item.moodType == CompanyMoodType.Sunset && !isDay
            ? new InteractItem { InteractObject = item.InteractObject, moodType = CompanyMoodType.Meteor }
            : item;

    public float GetRoomMoveRange() => roomRange.X / 2;
    public float GetRoomHeight() => roomRange.Y;
    public RectTransform GetRoomGridHeroLayer() => heroLayer;
}
