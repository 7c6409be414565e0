using System.Numerics;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Shop.Boxes;

/// <summary>What the reward panel shows of an opening that has already been given: the rewards, the box and its light (RGBA).</summary>
public readonly record struct BoxRewardData(List<BoxReward> rewardList, BoxType boxType, Vector4 boxColor, string activityBoxID = "");
