/*
 * Asks the camera control to change camera, then holds the script for the blend duration it
 * returns, by a timer whose callback sets complete. The wait goes by that duration alone; the
 * camera is not asked whether its blend has ended.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Switches the live camera and waits for the blend to end.</summary>
public sealed class SwitchCameraCommandDispose : WaitingCommandDispose<SwitchCameraCommand>
{
    readonly CameraControl cameraControl;
    readonly Action onTimer;

    public SwitchCameraCommandDispose(CameraControl cameraControl)
    {
        this.cameraControl = cameraControl;
        onTimer = () => complete = true;
    }

    public override CommandType commandType => CommandType.SwitchCamera;

    protected override void Run(SwitchCameraCommand command)
    {
        var blend = cameraControl.ChangeCameraReturnBlendDuraction(command.targetCamera);
        // A negative duration means that the change failed; completing here keeps a failed switch
        // from holding the script.
        if (blend < 0)
        {
            Log.Warning("[CommandDispose] [" + nameof(CommandType.SwitchCamera) + "]: change camera(" + command.targetCamera + ") fail.");
            complete = true;
            return;
        }
        // Without a timer the callback would never run, so the wait ends at once.
        if (TimerUtil.Register(blend, onTimer) == null) complete = true;
    }
}
