using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>
/// What a hero slot and an item slot of the repository grid share: the picture in its rarity's frame,
/// the level, the card bar with its count and a red point when a level-up is ready, and one tap
/// listener for the slot's whole life that reads whatever the slot shows at the time of the tap.
/// </summary>
public abstract class RepositoryItem : Component
{
    bool wired;

    public required Image icon { get; init; }
    public required Image border { get; init; }
    public required RectTransform progressBg { get; init; }
    public required RectTransform progressValue { get; init; }
    public required Text targetText { get; init; }
    public required Text valueText { get; init; }
    public required SceneObject levelNode { get; init; }
    public required Text levelText { get; init; }
    public required Button button { get; init; }
    public required SceneObject redPoint { get; init; }

    protected void ShowCard(Sprite picture, Rarity rarity, int target, int cardCount, int level, bool ready)
    {
        if (!wired)
        {
            wired = true;
            button.OnClick.AddListener(OnClick);
        }
        icon.Sprite = picture;
        border.Color = StaffCards.RarityColor(rarity);
        targetText.Value = StaffCards.Count(target);
        valueText.Value = StaffCards.Count(cardCount);
        progressValue.SizeDelta = new Vector2(StaffCards.BarWidth(cardCount, target, progressBg.Rect.Width), progressValue.SizeDelta.Y);
        redPoint.SetActive(ready);
        levelNode.SetActive(true);
        levelText.Value = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the slot's detail card; false when there is nothing to open.</summary>
    protected abstract bool OpenDetail();

    void OnClick()
    {
        if (OpenDetail()) AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }
}
