using Tarnwick.Engine.Scenes;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Framework.Camera;

/// <summary>Keeps a second camera's zoom equal to the main one's (an overlay camera drawing over the world).</summary>
public sealed class SyncCameraState : Component, ILateUpdate
{
    public EngineCamera? parentCamera { get; set; }
    public EngineCamera? childCamera { get; set; }

    public void LateUpdate()
    {
        if (parentCamera == null || childCamera == null) return;
        if (childCamera.OrthographicSize != parentCamera.OrthographicSize) childCamera.OrthographicSize = parentCamera.OrthographicSize;
    }
}
