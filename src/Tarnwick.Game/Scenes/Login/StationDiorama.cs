using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The six-lane station under a warm sun: the diorama behind the start-up screens, and the ground the
/// station scene is built on. Both look at it from the same three-quarter angle, so the station scene
/// takes over the picture without a jump when the login scene goes.
/// </summary>
public sealed class StationDiorama
{
    public const int Lanes = 6;
    public const float LaneWidth = 3.2f;

    /// <summary>Half the height the view shows, in world units.</summary>
    public const float ViewSize = 21f;
    public static readonly Vector3 ViewPosition = new(17, 36, -34);
    public static readonly Vector3 ViewTarget = new(0, 0, 3f);
    public static readonly Vector4 SkyColor = new(0.62f, 0.82f, 0.93f, 1f);

    public required SceneObject Root;
    public required Light Sun;
    public required Transform[] Barriers;
    public required Transform[] Cars;

    public static float LaneX(int lane) => (lane - (Lanes - 1) * 0.5f) * LaneWidth;

    public static StationDiorama Build()
    {
        var root = new SceneObject("Station");
        Add(root, "Road", SceneryModel.Road(Lanes, LaneWidth, 80));
        Add(root, "Canopy", BoothModel.Canopy(Lanes * LaneWidth + 2.4f));

        var booth = BoothModel.Booth();
        var arm = BoothModel.BarrierArm(LaneWidth - 0.6f);
        var barriers = new Transform[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
        {
            // Booths stand on the islands between lanes, on the left of the lane they serve.
            var x = LaneX(lane) - LaneWidth * 0.5f;
            Add(root, $"Booth {lane + 1}", booth).Transform.LocalPosition = new Vector3(x, 0, 0);
            var hinge = new SceneObject($"Barrier {lane + 1}", root.Transform);
            hinge.Transform.LocalPosition = new Vector3(x + 0.62f, 1.35f, 1.6f);
            hinge.AddComponent<MeshRenderer>().Mesh = arm;
            barriers[lane] = hinge.Transform;
        }

        var cars = new Transform[4];
        int[] carLanes = [1, 2, 3, 4];
        for (var i = 0; i < cars.Length; i++)
        {
            var car = Add(root, $"Car {i + 1}", CarModel.Build(ModelPalette.CarPaints[i * 2 % ModelPalette.CarPaints.Length]));
            car.Transform.LocalPosition = new Vector3(LaneX(carLanes[i]), 0, -5.5f - i * 1.7f);
            cars[i] = car.Transform;
        }

        var tree = SceneryModel.Tree();
        Vector3[] trees = [new(-14, 0, 6), new(-16, 0, -4), new(-13, 0, -14), new(14, 0, 8), new(15.5f, 0, -2), new(13.5f, 0, -12), new(-15, 0, 16), new(16, 0, 18)];
        foreach (var p in trees) Add(root, "Tree", tree).Transform.LocalPosition = p;

        var sunObject = new SceneObject("Sun");
        sunObject.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.55f, -1f, 0.5f), Vector3.UnitY);
        var sun = sunObject.AddComponent<Light>();
        sun.ShadowDistance = 60f;

        return new StationDiorama { Root = root, Sun = sun, Barriers = barriers, Cars = cars };
    }

    /// <summary>An orthographic camera at the station's view, drawing the picture effects.</summary>
    public static Camera AddViewCamera(string name = "Main Camera")
    {
        var cameraObject = new SceneObject(name) { Tag = Camera.MainCameraTag };
        PlaceAtView(cameraObject.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewSize;
        camera.NearClip = 1f;
        camera.FarClip = 200f;
        camera.ClearColor = SkyColor;
        cameraObject.AddComponent<PostEffects>();
        return camera;
    }

    public static void PlaceAtView(Transform transform)
    {
        transform.Position = ViewPosition;
        transform.LookAt(ViewTarget);
    }

    static SceneObject Add(SceneObject parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<MeshRenderer>().Mesh = mesh;
        return o;
    }
}
