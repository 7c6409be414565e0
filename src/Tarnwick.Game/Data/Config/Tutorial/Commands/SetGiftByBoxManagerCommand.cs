/*
 * Carries the data of a SetGiftByBoxManager command; an absent reward list stays null, while an
 * empty JSON array gives an empty list.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct SetGiftByBoxManagerCommand : ICommand
{
    public readonly CommandType commandType => CommandType.SetGiftByBoxManager;
    public string? giftCode;
    public List<HeroRewardInfo>? heroReward;
    public List<CeilRewardInfo>? ceilReward;
}
