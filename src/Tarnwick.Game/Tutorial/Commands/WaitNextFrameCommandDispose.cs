using System.Collections;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.World.Routines;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits one frame, so what a panel set up this frame is in place.</summary>
public sealed class WaitNextFrameCommandDispose(LevelShareRoutineHost routineHost) : WaitingCommandDispose<CommonCommand>
{
    public override CommandType commandType => CommandType.WaitNextFrame;

    protected override void Run(CommonCommand command) => routineHost.StartRoutine(NextFrame());

    IEnumerator NextFrame()
    {
        yield return null;
        complete = true;
    }
}
