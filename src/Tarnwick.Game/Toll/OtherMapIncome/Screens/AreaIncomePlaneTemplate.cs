using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.OtherMapIncome.Screens;

/// <summary>
/// The plane that brings the other regions' income across the station's sky, and the two
/// turn-around volumes at the ends of its path. Its tap box is roomier than the model, so a finger
/// finds it in flight.
/// </summary>
public static class AreaIncomePlaneTemplate
{
    public const string PlaneName = "AreaIncomePlane";
    static readonly Vector3 TapPadding = new(1.4f, 1.6f, 1.2f);

    public static SceneTemplate Template { get; } = new(PlaneName, parent =>
    {
        var mesh = VehicleModels.Build(VehicleModels.PlaneId);
        var (min, max) = mesh.Bounds();
        var plane = new SceneObject(PlaneName, parent);
        var model = new SceneObject("Model", plane.Transform);
        model.AddComponent(new MeshRenderer { Mesh = mesh });
        plane.AddComponent(new BoxCollider { Size = (max - min) * TapPadding, Center = (min + max) * 0.5f });
        plane.AddComponent<AreaIncomePlane>();
        plane.AddComponent<AreaIncomeClickTrigger>();
        plane.SetActive(false);
        return plane;
    });

    /// <summary>
    /// The turn-around volumes: one just behind the start, one <paramref name="span"/> units along the
    /// flight (−x), so the plane shuttles across the view. Rays pass through them.
    /// </summary>
    public static void BuildPath(Transform bornPoint, float span)
    {
        Volume("PlaneTurnRight", bornPoint.Position + new Vector3(3f, 0, 0));
        Volume("PlaneTurnLeft", bornPoint.Position - new Vector3(span, 0, 0));
    }

    static void Volume(string name, Vector3 at)
    {
        var volume = new SceneObject(name) { Layer = Layers.IgnoreRaycast };
        volume.Transform.Position = at;
        volume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 12f, 12f) });
        volume.AddComponent<PlaneTurnAroundTrigger>();
    }
}
