/*
 * Shows one letter as a list row whose height is driven through its LayoutElement. Both show
 * methods fill the row through SetData; one then sets the final height at once, the other starts
 * closed and leaves FixedUpdate to ease towards targetHeight while isStretch is set. A row counts
 * as open when its MessageItemInfo carries the detail block, which the row takes over as a child.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>
/// One letter in the mail list: its title, the unread mark, and when it is the open one, the detail
/// block under it; the row eases between its closed and open heights.
/// </summary>
public sealed class MessageItemUI : Component, IFixedUpdate
{
    /// <summary>Closed and open heights.</summary>
    public Vector2 heightRange { get; init; } = new(120, 640);

    public required Text title { get; init; }
    public required Button expandBtn { get; init; }
    public required Image expandImage { get; init; }
    public required Image background { get; init; }
    public required SceneObject unreadMark { get; init; }
    public required RectTransform detailTran { get; init; }
    public required LayoutElement layout { get; init; }

    public MessageItemInfo? data { get; private set; }
    public bool isStretch { get; private set; }
    public float targetHeight { get; private set; }

    /// <summary>
    /// Reads data at the moment of the click, so one listener serves a row that is later refilled
    /// with another letter, and a row not yet filled ignores the click.
    /// </summary>
    protected override void Awake() => expandBtn.OnClick.AddListener(() => data?.spreadCallback(data.index));

    void SetData(MessageItemInfo info)
    {
        data = info;
        var letter = info.messageInfo;
        title.Value = i18nUtil.GetText(MessageManager.MessageTitle(letter));
        unreadMark.SetActive(!letter.isRead);
        var claimed = letter.isReceived;
        background.Sprite = claimed ? KitArt.CardFrame(Theme.Palette.Disabled) : KitArt.CardFrame(Theme.Palette.TabOn);
        expandImage.Sprite = KitArt.RoundFace(claimed ? Theme.Palette.Disabled : Theme.Palette.Neutral, false);
        // The block is shared between rows, so the open row has to pull it under its own anchor
        // and switch it on.
        if (info.detailCanvas != null)
        {
            info.detailCanvas.Transform.SetParent(detailTran);
            info.detailCanvas.SetActive(true);
            ((RectTransform)info.detailCanvas.Transform).Stretch();
        }
        detailTran.SceneObject.SetActive(info.detailCanvas != null);
    }

    /// <summary>Shows the letter at its height at once.</summary>
    public void ShowMessageItem(MessageItemInfo info)
    {
        SetData(info);
        // Ends an ease still running from an earlier call; otherwise FixedUpdate would pull the
        // row on to the old target.
        isStretch = false;
        SetHeight(info.detailCanvas != null ? heightRange.Y : heightRange.X);
    }

    /// <summary>Shows the letter closed and eases it to its height.</summary>
    public void ShowMessageItemSpread(MessageItemInfo info)
    {
        SetData(info);
        SetHeight(heightRange.X);
        targetHeight = info.detailCanvas != null ? heightRange.Y : heightRange.X;
        // A closed row's target equals its starting height, so the difference is 0 and no easing
        // starts.
        isStretch = Math.Abs(targetHeight - heightRange.X) > 0.01f;
    }

    void SetHeight(float height)
    {
        // Both values move together, so the row's minimum never lags behind the height it asks
        // for.
        layout.PreferredHeight = height;
        layout.MinHeight = height;
    }

    public void FixedUpdate()
    {
        if (!isStretch) return;
        var h = layout.PreferredHeight;
        // Each step covers only a share of the gap and would not land exactly, so the last 0.1 is
        // snapped and the easing ends.
        if (Math.Abs(h - targetHeight) < 0.1f)
        {
            SetHeight(targetHeight);
            isStretch = false;
            return;
        }
        // Covers 14% of the remaining gap each step: from 132 to 700 the first step adds 568 *
        // 0.14 = 79.52 and gives 211.52, and later steps shrink.
        SetHeight(h + (targetHeight - h) * 0.14f);
    }
}
