using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// Builds the road car of a vehicle: the body collider tagged "Car" on the root, sized to the model,
/// the sensor ahead of the nose on its own child, the shadow, and the canvas that holds the mood
/// bubble and the tap box.
/// </summary>
public static class CarTemplate
{
    /// <summary>How far ahead of its nose a car looks for the car in front.</summary>
    public const float SensorReach = 2.4f;

    static readonly Dictionary<string, Mesh> shadows = new();
    static Mesh? arrowMesh;

    /// <summary>One template per vehicle, each with that vehicle's model.</summary>
    public static Dictionary<string, SceneTemplate> ForVehicles(IEnumerable<VehicleConfig> vehicles, BubbleTemplates? bubbles = null)
    {
        var result = new Dictionary<string, SceneTemplate>();
        foreach (var vehicle in vehicles)
        {
            var id = vehicle.id;
            result[id] = new SceneTemplate("Car-" + id, parent =>
            {
                // A plain car's body takes no tap: one on it reaches the road or booth behind, which is
                // where a player aims when the car stands in front of them. Its mood bubble has its own box.
                var car = Build(parent, id, bubbles);
                car.Layer = Layers.IgnoreRaycast;
                return car;
            });
        }
        return result;
    }

    /// <summary>
    /// An ad car: its own model, and the arrow shown while it may be tapped. <paramref name="addTapTarget"/>
    /// puts the boost's tap target on the car's own object, which is what makes the ad stop hold it.
    /// </summary>
    public static SceneTemplate ForADCar(string modelId, Action<SceneObject> addTapTarget) =>
        new(modelId, parent =>
        {
            var car = Build(parent, modelId);
            var arrow = new SceneObject("Arrow", car.Transform);
            arrow.Transform.LocalPosition = new Vector3(0, 3.6f, 0);
            arrow.AddComponent(new MeshRenderer { Mesh = arrowMesh ??= ArrowMesh(), Unlit = true, CastShadows = false });
            arrow.SetActive(false);
            new SceneObject("ADCanvas", car.Transform).AddComponent(new ADCarCanvas { arrow = arrow });
            addTapTarget(car);
            return car;
        });

    public static SceneObject Build(Transform? parent, string modelId, BubbleTemplates? bubbles = null)
    {
        var mesh = VehicleModels.Build(modelId);
        var (min, max) = mesh.Bounds();
        var size = Vector3.Max(max - min, new Vector3(0.5f));
        var center = (min + max) * 0.5f;

        var root = new SceneObject("Car", parent) { Tag = CommonCar.CarTag };
        root.AddComponent(new BoxCollider { Size = size, Center = center });

        var model = new SceneObject("Model", root.Transform);
        var body = model.AddComponent(new MeshRenderer { Mesh = mesh, ShadowMesh = VehicleModels.ShadowCaster(modelId) });
        model.AddComponent(new RoadModel { renderer = body, modelId = modelId });
        var shadow = new SceneObject("Shadow", model.Transform);
        shadow.Transform.LocalPosition = new Vector3(center.X, 0.02f, center.Z);
        shadow.AddComponent(new MeshRenderer { Mesh = ShadowOf(modelId, size), CastShadows = false, Transparent = true, Unlit = true });

        // Untagged and without a car of its own, so booths and other sensors ignore it; rays pass through.
        var sensor = new SceneObject("Sensor", root.Transform) { Layer = Layers.IgnoreRaycast };
        sensor.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(MathF.Min(0.8f, size.X * 0.6f), 0.8f, SensorReach),
            Center = new Vector3(center.X, 0.55f, max.Z + SensorReach * 0.5f),
        });
        sensor.AddComponent<CarSensor>();

        var canvasObject = new SceneObject("Canvas", root.Transform);
        canvasObject.Transform.LocalPosition = new Vector3(center.X, max.Y + 1.1f, center.Z);
        var expression = new SceneObject("Expression", canvasObject.Transform);
        var tapBox = new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f), Enabled = false };
        canvasObject.AddComponent(tapBox);
        canvasObject.AddComponent(new CommonCarCanvas
        {
            carExpressionTran = expression.Transform,
            curCollider = tapBox,
            angryExpression = bubbles?.angry,
            happyExpression = bubbles?.happy,
            likeExpression = bubbles?.like,
        });
        canvasObject.AddComponent<CommonCarClickTrigger>();

        root.AddComponent<CommonCar>();
        return root;
    }

    static Mesh ShadowOf(string modelId, Vector3 size)
    {
        lock (shadows)
        {
            if (!shadows.TryGetValue(modelId, out var mesh))
                shadows[modelId] = mesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(size.X * 1.1f, size.Z * 1.05f), new Vector4(0, 0, 0, 0.25f)).Build("shadow-" + modelId);
            return mesh;
        }
    }

    static Mesh ArrowMesh() =>
        new MeshBuilder()
            .Cone(new Vector3(0, 0.9f, 0), 0.6f, -0.9f, MeshBuilder.Hex(0xF2B631), sides: 4)
            .Box(new Vector3(0, 1.35f, 0), new Vector3(0.45f, 0.9f, 0.45f), MeshBuilder.Hex(0xF2B631), bevel: 0.08f)
            .Build("ad-arrow");
}
