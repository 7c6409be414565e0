using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Stops game time, so the world holds still while the guide talks.</summary>
public sealed class PauseGameCommandDispose(GameWorld world) : InstantCommandDispose<CommonCommand>
{
    public override CommandType commandType => CommandType.PauseGame;

    protected override void Run(CommonCommand command) => world.PauseGame();
}
