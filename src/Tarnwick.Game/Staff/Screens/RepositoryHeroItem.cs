using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Staff.Screens;

/// <summary>One hero slot of the repository grid: portrait, level, card bar and a red point when a level-up is ready.</summary>
public sealed class RepositoryHeroItem : Component
{
    HeroInfo shown;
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
    public required SceneObject iconMask { get; init; }

    /// <summary>The panel's hero card, which a tap opens on this slot's hero.</summary>
    public HeroDetailUI? detailUI { get; set; }

    public HeroInfo heroInfo => shown;

    public void SetHeroItem(HeroInfo info)
    {
        // One listener for the slot's whole life: it reads the hero shown at the time of the tap.
        if (!wired)
        {
            wired = true;
            button.OnClick.AddListener(OnClick);
        }
        shown = info;
        var config = info.heroConfig;
        icon.Sprite = HeroPortraits.Get(config);
        border.Color = StaffCards.RarityColor(config.rarity);
        var target = StaffCards.TargetCards(config.levelInfos, info.level);
        targetText.Value = StaffCards.Count(target);
        valueText.Value = StaffCards.Count(info.cardCount);
        progressValue.SizeDelta = new Vector2(StaffCards.BarWidth(info.cardCount, target, progressBg.Rect.Width), progressValue.SizeDelta.Y);
        redPoint.SetActive(StaffCards.ReadyToLevel(info));
        levelNode.SetActive(true);
        levelText.Value = "Lv." + info.level.ToString(CultureInfo.InvariantCulture);
        iconMask.SetActive(!info.IsOwned);
    }

    void OnClick()
    {
        if (detailUI == null || shown.IsEmpty) return;
        detailUI.SceneObject.SetActive(true);
        detailUI.SetHeroDetail(shown);
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
    }
}
