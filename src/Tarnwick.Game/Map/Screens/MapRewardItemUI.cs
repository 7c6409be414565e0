/*
 * Shows one reward and passes taps on: SetRewardItemInfo stores the reward and callback, and
 * OnClickInfoBtn later calls back with the button's transform, so a caller can place its
 * explanation beside the icon.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A reward icon in a progress step's row, with its count; a tap tells what it is.</summary>
public sealed class MapRewardItemUI : Component
{
    public required Button infoBtn { get; init; }
    public required Image rewardIcon { get; init; }
    public required Image rewardBorder { get; init; }
    public required Text rewardCount { get; init; }

    public MapReward? curMapReward { get; private set; }
    Action<Transform, MapReward>? curCallback;

    protected override void Awake() => infoBtn.OnClick.AddListener(OnClickInfoBtn);

    /// <summary>
    /// Can be called again to reuse the item, as each value is overwritten. A null callback makes
    /// taps do nothing.
    /// </summary>
    public void SetRewardItemInfo(RewardItemInfo itemInfo, Action<Transform, MapReward>? callback)
    {
        curMapReward = itemInfo.mapReward;
        curCallback = callback;
        rewardIcon.Sprite = itemInfo.rewardSprite;
        rewardIcon.Transform.LocalScale = itemInfo.mapReward.rewardType == MapRewardType.buildTool ? new Vector3(0.8f, 0.8f, 0) : new Vector3(1, 1, 0);
        rewardBorder.Color = itemInfo.rewardBorder;
        rewardCount.Value = "x" + itemInfo.mapReward.rewardCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickInfoBtn()
    {
        // A tap before the first SetRewardItemInfo finds no reward and is ignored.
        if (curMapReward != null) curCallback?.Invoke(infoBtn.Transform, curMapReward);
    }
}
