using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One ceil item slot of the repository grid.</summary>
public sealed class RepositoryCeilItem : Component
{
    CeilInfo shown;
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

    public CeilDetailUI? detailUI { get; set; }

    public CeilInfo ceilInfo => shown;

    public void SetCeilItem(CeilInfo info)
    {
        if (!wired)
        {
            wired = true;
            button.OnClick.AddListener(OnClick);
        }
        shown = info;
        var config = info.ceilConfig;
        icon.Sprite = CeilIcons.Get(config);
        border.Color = StaffCards.RarityColor(config.rarity);
        var target = StaffCards.TargetCards(config.levelInfos, info.level);
        targetText.Value = StaffCards.Count(target);
        valueText.Value = StaffCards.Count(info.cardCount);
        progressValue.SizeDelta = new Vector2(StaffCards.BarWidth(info.cardCount, target, progressBg.Rect.Width), progressValue.SizeDelta.Y);
        redPoint.SetActive(StaffCards.ReadyToLevel(info));
        levelNode.SetActive(true);
        levelText.Value = "Lv." + info.level.ToString(CultureInfo.InvariantCulture);
    }

    void OnClick()
    {
        if (detailUI == null || shown.IsEmpty) return;
        detailUI.SceneObject.SetActive(true);
        detailUI.SetCeilDetail(shown);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }
}
