using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>
/// Builds the showcase stage far off the station, out of every other camera's sight: a wall of eight
/// slots facing its own camera, which looks down on the vehicles at the station camera's three-quarter
/// angle and draws them on a clear background into a 4 by 2 texture.
/// </summary>
public static class VehicleShowcaseStage
{
    /// <summary>Far enough off the station that no station camera or shadow reaches it.</summary>
    public static readonly Vector3 StagePosition = new(4000f, 0f, 4000f);

    public const int TextureWidth = 1536;
    public const int TextureHeight = 768;

    /// <summary>How far the camera looks down on the vehicles, in degrees.</summary>
    const float Pitch = -24f;

    /// <summary>The vehicles' heading: nose toward the camera's left and the sun, so the side and the front both show.</summary>
    const float Heading = 212f;

    /// <summary>
    /// How far above a cell's middle a vehicle stands. The list views look a little higher up the
    /// texture than the cell, so the vehicle must keep clear of its cell's lower edge.
    /// </summary>
    const float FloorRise = 0.4f;

    /// <summary>The stage, its first child the lock slot, and the camera that draws it.</summary>
    public static (Transform stage, Camera camera) Build()
    {
        var view = MathUtil.FromEulerDegrees(new Vector3(Pitch, 0, 0));
        var stage = new SceneObject("VehicleShowcase");
        stage.Transform.Position = StagePosition;
        stage.Transform.Rotation = view;

        // The slot turns the vehicle upright in the world: about its own up axis is a turntable's turn.
        var slot = new SceneObject("Slot 0", stage.Transform);
        slot.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, Heading, 0));

        var grid = VehicleShowcase.SlotSpacing;
        var columns = VehicleShowcase.Columns;
        var eye = new SceneObject("ShowcaseCamera", stage.Transform);
        // Centred on the grid; each slot's origin is its vehicle's floor.
        eye.Transform.LocalPosition = new Vector3((columns - 1) * grid * 0.5f, -grid * 0.5f - FloorRise, -60f);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = grid;
        camera.NearClip = 1f;
        camera.FarClip = 120f;
        camera.ClearColor = Vector4.Zero;
        camera.Depth = -10;
        camera.TargetTexture = new RenderTexture(TextureWidth, TextureHeight, "vehicle showcase");
        return (stage.Transform, camera);
    }
}
