using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>Keeps a second camera's zoom equal to the main one's (an overlay camera drawing over the world).</summary>
public sealed class SyncCameraState : Component, ILateUpdate
{
    public Camera? parentCamera { get; set; }
    public Camera? childCamera { get; set; }

    public void LateUpdate()
    {
        if (parentCamera == null || childCamera == null) return;
        if (childCamera.OrthographicSize != parentCamera.OrthographicSize) childCamera.OrthographicSize = parentCamera.OrthographicSize;
    }
}
