/*
 * Resolves the spotlight's parent and position, makes the mask from a fixed template and starts it
 * with the command's size and smoothing. Nothing is created if the template or the placement is
 * missing.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Darkens the screen but for a spotlight that glides onto its target.</summary>
public sealed class CreateRectMaskCommandDispose(TutorialEnv env, DiContainer container) : InstantCommandDispose<CreateRectMaskCommand>
{
    /// <summary>
    /// Key of the template in the environment; the command cannot choose another.
    /// </summary>
    public const string PrefabName = "RectMask";

    public override CommandType commandType => CommandType.CreateRectMask;

    protected override void Run(CreateRectMaskCommand command)
    {
        var prefab = env.GetPrefab(PrefabName);
        if (prefab == null)
        {
            Log.Warning("[CommandDispose] [CreateRectMask]: not find RectMask prefab.");
            return;
        }
        if (!TutorialAnchor.TryResolve(env, command.parent, command.anchoredParent, command.targetPos, command.anchoredPos, out var parent, out var position, out var anchor, out var anchoredMissing))
        {
            if (anchoredMissing) Log.Warning("[CommandDispose] [CreateRectMask]: not find anchored parent or unactive " + command.anchoredParent + ".");
            return;
        }
        var entity = prefab.make(parent);
        container.InjectHierarchy(entity);
        if (!string.IsNullOrEmpty(command.name)) entity.Name = command.name;
        // Without a RectMask on its root the new object stays on the screen, named but never
        // started.
        if (entity.GetComponent<RectMask>() is not { } mask) return;
        mask.Restart(position, command.sizeDelta, anchor, command.smooth);
        // Gives the mask the object it belongs to; with no anchored parent named, the target is
        // left as it was.
        if (!string.IsNullOrEmpty(command.anchoredParent)) mask.target = TutorialFind.Find(command.anchoredParent);
    }
}
