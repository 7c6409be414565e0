using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Names the cards a scripted gift gives; it stays set until cleared.</summary>
public sealed class SetGiftByBoxManagerCommandDispose(IBoxManager boxManager) : InstantCommandDispose<SetGiftByBoxManagerCommand>
{
    public override CommandType commandType => CommandType.SetGiftByBoxManager;

    protected override void Run(SetGiftByBoxManagerCommand command) =>
        boxManager.SetGiftInfo(command.giftCode ?? "", command.heroReward ?? new List<HeroRewardInfo>(), command.ceilReward ?? new List<CeilRewardInfo>());
}
