using Tarnwick.Engine.Scenes;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>Turns a picture in the world to face the main camera, so a bubble reads the same on every car.</summary>
public sealed class FaceCamera : Component, ILateUpdate
{
    public void LateUpdate()
    {
        if (EngineCamera.Main is { } camera) Transform.Rotation = camera.Transform.Rotation;
    }
}
