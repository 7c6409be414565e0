using System.Collections;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Framework.World.Routines;

/// <summary>Runs routines for plain objects that cannot run them; they stop when the host's scope ends.</summary>
public interface IShareRoutineHost
{
    Routine StartRoutine(IEnumerator routine);
    void StopAllRoutines();
    void StopRoutine(Routine? routine);
}
