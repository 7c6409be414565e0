/*
 * Looks the target up by name and passes it to RecycleUtl; an empty name does nothing, an unknown
 * one is logged.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Puts an object back in its pool, or destroys it when it has none.</summary>
public sealed class DestoryEntityCommandDispose(TutorialEnv env) : InstantCommandDispose<DestoryEntityCommand>
{
    public override CommandType commandType => CommandType.DestoryEntity;

    protected override void Run(DestoryEntityCommand command)
    {
        if (string.IsNullOrEmpty(command.target)) return;
        // The environment goes along so that objects registered there as hidden, such as a
        // tutorial hand, can be removed too.
        var entity = TutorialFind.FindOrHidden(command.target, env);
        if (entity == null)
        {
            Log.Warning("[CommandDispose] [DestoryEntityCommandDispose]: not find target(" + command.target + ")");
            return;
        }
        RecycleUtl.Recycle(entity);
    }
}
