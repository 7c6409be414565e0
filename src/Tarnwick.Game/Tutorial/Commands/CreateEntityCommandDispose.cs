/*
 * Instantiates a template, injects its hierarchy, then applies the command's name, placement and
 * parent in that order.
 */
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Makes an object from a template of the tutorial environment and places it.</summary>
public sealed class CreateEntityCommandDispose(TutorialEnv env, DiContainer container) : InstantCommandDispose<CrateEntityCommand>
{
    public override CommandType commandType => CommandType.CreateEntity;

    protected override void Run(CrateEntityCommand command)
    {
        var prefab = env.GetPrefab(command.prefab);
        if (prefab == null)
        {
            Log.Warning("[CommandDispose] [CreateEntityCommandDispose]: not find prefab(" + command.prefab + ").");
            return;
        }
        var entity = prefab.make(null);
        container.InjectHierarchy(entity);
        if (!string.IsNullOrEmpty(command.name)) entity.Name = command.name;
        var t = entity.Transform;
        // A zero vector means "not set" and keeps the template's value, here and for the fields
        // below; Z is kept throughout, as the command gives only X and Y.
        if (command.position != Vector2.Zero) t.Position = new Vector3(command.position, t.Position.Z);
        if (command.rotation != Vector2.Zero)
        {
            var z = t.EulerAngles.Z;
            t.EulerAngles = new Vector3(command.rotation, z);
        }
        if (command.scale != Vector2.Zero) t.LocalScale = new Vector3(command.scale, t.LocalScale.Z);
        // World position survives the parenting: at (3, 4) under an unrotated, unscaled parent at
        // (1, 1) the local position becomes (2, 3). A missing parent is logged and the object
        // stays unparented.
        if (!string.IsNullOrEmpty(command.parent))
        {
            var parent = TutorialFind.Find(command.parent);
            if (parent == null) Log.Warning("[CommandDispose] [CreateEntityCommandDispose]: not find parent(" + command.parent + ")");
            else t.SetParent(parent.Transform, worldPositionStays: true);
        }
        // Comes after parenting so that it is measured from the new parent, and overrides the X
        // and Y set above.
        if (command.localposition != Vector2.Zero) t.LocalPosition = new Vector3(command.localposition, t.LocalPosition.Z);
    }
}
