/*
 * Turns off the DarkEffect on the camera brain's object. The component is looked up once, at
 * construction, and when there is none the command does nothing and still counts as complete.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Lifts the darkening; its items stay for the next highlight to clear.</summary>
public sealed class DisableEntityHighlightCommandDispose(CameraControl cameraControl) : InstantCommandDispose<CommonCommand>
{
    readonly DarkEffect? effect = cameraControl.brain.SceneObject.GetComponent<DarkEffect>();

    public override CommandType commandType => CommandType.DisableEntityHighlight;

    protected override void Run(CommonCommand command)
    {
        if (effect != null) effect.Enabled = false;
    }
}
