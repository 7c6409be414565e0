/*
 * Clears the DarkEffect's items, finds the named target, adds one item for it, then enables the
 * effect and tweens that item's radius to the command's value. When the brain's object has no
 * DarkEffect, the command does nothing.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Darkens the station but for a shrinking circle round one object.</summary>
public sealed class EnableEntityHighlightCommandDispose(CameraControl cameraControl) : InstantCommandDispose<EnableEntityHighlightCommand>
{
    readonly DarkEffect? effect = cameraControl.brain.SceneObject.GetComponent<DarkEffect>();

    public override CommandType commandType => CommandType.EnableEntityHighlight;

    protected override void Run(EnableEntityHighlightCommand command)
    {
        if (effect == null) return;
        // Cleared before the lookup, so a missing target leaves no item from an earlier highlight
        // behind.
        effect._items.Clear();
        var target = TutorialFind.Find(command.target);
        if (target == null)
        {
            Log.Warning("[CommandDispose] [EnableEntityHighlight]: not find target(" + command.target + ")");
            return;
        }
        var width = effect.screenWidth;
        // The circle starts at the screen width and the tween begins from the same value: width
        // 1080 and command radius 120 run from 1080 to 120.
        var item = new DarkEffect.Item { target = target.Transform, radius = width };
        effect._items.Add(item);
        effect.Enabled = true;
        effect.TweenRadius(item, width, command.radius, command.duraction, command.unscaleTime);
    }
}
