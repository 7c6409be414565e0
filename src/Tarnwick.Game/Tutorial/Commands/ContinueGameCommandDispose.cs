/*
 * Calls the game world's ContinueGame when the command runs; the command carries nothing that this
 * code reads.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Lets game time run again.</summary>
public sealed class ContinueGameCommandDispose(GameWorld world) : InstantCommandDispose<CommonCommand>
{
    public override CommandType commandType => CommandType.ContinueGame;

    protected override void Run(CommonCommand command) => world.ContinueGame();
}
