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
/// Builds the road car of a vehicle: the body collider tagged "Car" on the root, the sensor ahead of
/// the nose on its own child, the shadow, and the canvas that holds the mood bubble and the tap box.
/// </summary>
public static class CarTemplate
{
    public const float Length = 2.2f;

    /// <summary>How far ahead of its nose a car looks for the car in front.</summary>
    public const float SensorReach = 2.4f;

    static readonly Vector4[] Paints =
    [
        MeshBuilder.Hex(0xE5483F), MeshBuilder.Hex(0x3D8FD9), MeshBuilder.Hex(0xF2B631), MeshBuilder.Hex(0x4CB96A),
        MeshBuilder.Hex(0x9A6AD6), MeshBuilder.Hex(0xF08A3C), MeshBuilder.Hex(0x36B8B0), MeshBuilder.Hex(0xF4F1E6),
    ];

    static readonly Dictionary<int, Mesh> meshes = new();
    static Mesh? shadowMesh;
    static Mesh? arrowMesh;

    /// <summary>One template per vehicle, painted by the vehicle's place in the table.</summary>
    public static Dictionary<string, SceneTemplate> ForVehicles(IEnumerable<VehicleConfig> vehicles, BubbleTemplates? bubbles = null)
    {
        var result = new Dictionary<string, SceneTemplate>();
        var i = 0;
        foreach (var vehicle in vehicles)
        {
            var paint = i++ % Paints.Length;
            result[vehicle.id] = new SceneTemplate("Car-" + vehicle.id, parent => Build(parent, paint, bubbles));
        }
        return result;
    }

    /// <summary>
    /// An ad car: a road car with the arrow shown while it may be tapped. <paramref name="addTapTarget"/>
    /// puts the boost's tap target on the car's own object, which is what makes the ad stop hold it.
    /// </summary>
    public static SceneTemplate ForADCar(string name, int paint, Action<SceneObject> addTapTarget) =>
        new(name, parent =>
        {
            var car = Build(parent, paint);
            car.Transform.LocalScale = new Vector3(1.15f);
            var arrow = new SceneObject("Arrow", car.Transform);
            arrow.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
            arrow.AddComponent(new MeshRenderer { Mesh = arrowMesh ??= ArrowMesh(), Unlit = true, CastShadows = false });
            arrow.SetActive(false);
            new SceneObject("ADCanvas", car.Transform).AddComponent(new ADCarCanvas { arrow = arrow });
            addTapTarget(car);
            return car;
        });

    public static SceneObject Build(Transform? parent, int paint, BubbleTemplates? bubbles = null)
    {
        var root = new SceneObject("Car", parent) { Tag = CommonCar.CarTag };
        root.AddComponent(new BoxCollider { Size = new Vector3(1.2f, 1.1f, Length), Center = new Vector3(0, 0.55f, 0) });

        var model = new SceneObject("Model", root.Transform);
        model.AddComponent(new MeshRenderer { Mesh = MeshOf(paint) });
        var shadow = new SceneObject("Shadow", model.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        shadow.AddComponent(new MeshRenderer { Mesh = shadowMesh ??= ShadowMesh(), CastShadows = false, Transparent = true, Unlit = true });

        // Untagged and without a car of its own, so booths and other sensors ignore it; rays pass through.
        var sensor = new SceneObject("Sensor", root.Transform) { Layer = Layers.IgnoreRaycast };
        sensor.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(0.8f, 0.8f, SensorReach),
            Center = new Vector3(0, 0.55f, Length * 0.5f + SensorReach * 0.5f),
        });
        sensor.AddComponent<CarSensor>();

        var canvasObject = new SceneObject("Canvas", root.Transform);
        canvasObject.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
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

    static Mesh MeshOf(int paint)
    {
        lock (meshes)
        {
            if (!meshes.TryGetValue(paint, out var mesh)) meshes[paint] = mesh = CarModel.Build(Paints[paint], Length);
            return mesh;
        }
    }

    static Mesh ArrowMesh() =>
        new MeshBuilder()
            .Cone(new Vector3(0, 0.9f, 0), 0.6f, -0.9f, MeshBuilder.Hex(0xF2B631), sides: 4)
            .Box(new Vector3(0, 1.35f, 0), new Vector3(0.45f, 0.9f, 0.45f), MeshBuilder.Hex(0xF2B631), bevel: 0.08f)
            .Build("ad-arrow");

    static Mesh ShadowMesh() =>
        new MeshBuilder().Plane(Vector3.Zero, new Vector2(1.4f, Length * 1.1f), new Vector4(0, 0, 0, 0.25f)).Build("car-shadow");
}
