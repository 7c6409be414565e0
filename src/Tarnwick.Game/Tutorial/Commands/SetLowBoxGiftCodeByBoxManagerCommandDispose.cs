/*
 * Hands the gift code to the box manager and completes at once. A command without a code passes an
 * empty string, so the manager gets no null from here.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Makes the coming ad boxes give a scripted gift.</summary>
public sealed class SetLowBoxGiftCodeByBoxManagerCommandDispose(IBoxManager boxManager) : InstantCommandDispose<SetLowBoxGiftCodeByBoxManagerCommand>
{
    public override CommandType commandType => CommandType.SetLowBoxGiftCodeByBoxManager;

    protected override void Run(SetLowBoxGiftCodeByBoxManagerCommand command) => boxManager.SetLowBoxGiftCode(command.giftCode ?? "");
}
