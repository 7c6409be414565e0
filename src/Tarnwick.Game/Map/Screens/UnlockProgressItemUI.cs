/*
 * Draws one step as a row that its owner refills and reuses for different steps.
 * SetProgressItemInfo stores the step and the claim callback, SetProgressReward fills a pool of
 * reward cells, and SetReceiveState sets the button, its label and the shade. SetProgressItemInfo
 * has to come first, because the state is judged against the stored step and a click hands that
 * same step back to the owner.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One build-progress step: the percent it needs, the city points it gives, its rewards and the claim button.</summary>
public sealed class UnlockProgressItemUI : Component
{
    /// <summary>
    /// Cells are added when a step has more rewards than any before it, and are hidden, not
    /// removed, when it has fewer.
    /// </summary>
    readonly List<MapRewardItemUI> rewardItemList = new();
    Action<Transform, MapProgressInfo>? receiveCallback;

    public required Func<Transform, MapRewardItemUI> rewardPrefab { get; init; }
    public required Button receiveBtn { get; init; }
    public required Text receiveText { get; init; }
    public required Text progressText { get; init; }
    public required Text enableText { get; init; }
    public required RectTransform rewardGridTran { get; init; }
    public required SceneObject bgBlack { get; init; }

    public MapProgressInfo? progressInfo { get; private set; }
    public IReadOnlyList<MapRewardItemUI> RewardItems => rewardItemList;

    /// <summary>
    /// The listener is added once and reads the callback field on each click, so refilling the row
    /// replaces the callback instead of stacking up listeners.
    /// </summary>
    protected override void Awake() => receiveBtn.OnClick.AddListener(OnClickReceiveBtn);

    public void SetProgressItemInfo(MapProgressInfo info, Action<Transform, MapProgressInfo> callback)
    {
        progressInfo = info;
        receiveCallback = callback;
        SceneObject.Name = "Progress " + info.mapProgressID;
        progressText.Value = i18nUtil.Format("建设进度：{0}%", info.progressValue);
        // The invariant culture keeps the digits and sign the same whatever the device's language.
        enableText.Value = info.enablePoint.ToString(CultureInfo.InvariantCulture);
    }

    public void SetProgressReward(List<RewardItemInfo> itemInfos, Action<Transform, MapReward> callback)
    {
        // Makes sure every reward has a cell; the loop then runs over all cells, so leftovers from
        // an earlier step get hidden.
        InitRewardItem(itemInfos.Count);
        for (var i = 0; i < rewardItemList.Count; i++)
        {
            var item = rewardItemList[i];
            if (i < itemInfos.Count)
            {
                item.SceneObject.SetActive(true);
                item.SetRewardItemInfo(itemInfos[i], callback);
            }
            else item.SceneObject.SetActive(false);
        }
    }

    public void InitRewardItem(int count)
    {
        while (rewardItemList.Count < count) rewardItemList.Add(rewardPrefab(rewardGridTran));
    }

    public void SetReceiveState(int curProgress, bool isReceive)
    {
        // Reaching the percent exactly is enough: a step needing 40 is off at 39 and on at 40.
        // Without a stored step the button stays off.
        receiveBtn.Interactable = progressInfo != null && curProgress >= progressInfo.progressValue;
        receiveText.Value = i18nUtil.GetText(isReceive ? "已领取" : "领取");
        bgBlack.SetActive(isReceive);
    }

    public void OnClickReceiveBtn()
    {
        // Passes the button's transform, not the row's, as the place the rewards come from.
        if (progressInfo != null) receiveCallback?.Invoke(receiveBtn.Transform, progressInfo);
    }
}
