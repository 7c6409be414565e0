/*
 * Finds the named object and writes its position in one step, with no tween. An empty name is
 * skipped silently, while a name that finds nothing is logged.
 */
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Moves an object in the world, keeping its depth.</summary>
public sealed class MoveEntityCommandDispose : InstantCommandDispose<MoveEntityCommand>
{
    public override CommandType commandType => CommandType.MoveEntity;

    protected override void Run(MoveEntityCommand command)
    {
        if (string.IsNullOrEmpty(command.entity)) return;
        var entity = TutorialFind.Find(command.entity);
        if (entity == null)
        {
            Log.Info("[CommandDispose] [MoveEntity]: not find entity(" + command.entity + ").");
            return;
        }
        // X and Y come from the command, Z from the object: (3, 4) on an object at depth -2 gives
        // (3, 4, -2).
        entity.Transform.Position = new Vector3(command.position, entity.Transform.Position.Z);
    }
}
