using SkiaSharp;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One reward of a build-progress step as the list draws it: the reward, its picture and its frame colour.</summary>
public sealed record RewardItemInfo(MapReward mapReward, Sprite? rewardSprite, SKColor rewardBorder);
