/*
 * Builds a fixed little scene from generated meshes, so that rendering tests know where everything
 * stands. Build makes each prop through Add, which puts a mesh on a new scene object, then sets up
 * the sun and the camera. It returns just the camera, the light and the crate's renderer for a
 * test to read or alter. ShadowMeshTests calls it inside its LoadScene callback.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>A small sunny scene: a bevelled crate on a meadow, a tree, a path, the sun front-left and a three-quarter camera.</summary>
sealed class Diorama
{
    public static readonly Vector4 Crate = MeshBuilder.Hex(0xF2B84B);

    public required Camera Camera;
    public required Light Sun;
    public required MeshRenderer Box;

    public static Diorama Build()
    {
        // The path lies 0.01 above the meadow, because two planes at one height would tie in depth
        // and flicker.
        var ground = new MeshBuilder()
            .Plane(Vector3.Zero, new Vector2(40, 40), MeshBuilder.Hex(0x8CCB5E))
            .Plane(new Vector3(0, 0.01f, -4.5f), new Vector2(40, 2.4f), MeshBuilder.Hex(0xE8D7A8));
        Add("ground", ground.Build("ground"));

        var box = Add("crate", new MeshBuilder().Box(new Vector3(0, 0.8f, 0), new Vector3(2, 1.6f, 2), Crate, bevel: 0.12f).Build("crate"));

        var tree = new MeshBuilder()
            .Cylinder(Vector3.Zero, 0.22f, 1.2f, MeshBuilder.Hex(0x8B5A3C), sides: 7)
            .Sphere(new Vector3(0, 1.9f, 0), 0.95f, MeshBuilder.Hex(0x4FA34A), detail: 1)
            .Cone(new Vector3(0, 2.4f, 0), 0.7f, 1.3f, MeshBuilder.Hex(0x5DB956), sides: 8);
        // The tree is modelled around its own origin and moved as a whole, so trunk and crown stay
        // together.
        Add("tree", tree.Build("tree")).Transform.Position = new Vector3(-4.5f, 0, 3.5f);

        var hut = new MeshBuilder()
            .Box(new Vector3(0, 0.6f, 0), new Vector3(1.8f, 1.2f, 1.4f), MeshBuilder.Hex(0xF7F1E3), bevel: 0.06f)
            .Roof(new Vector3(0, 1.55f, 0), new Vector3(2.1f, 0.7f, 1.7f), MeshBuilder.Hex(0xD9534F));
        Add("hut", hut.Build("hut")).Transform.Position = new Vector3(0.5f, 0, 6.5f);

        var sunObject = new SceneObject("sun");
        // Light travels along this vector, towards +x and +z: the top of the 1.6 high crate throws
        // its shadow 0.96 further in x and 0.72 in z.
        sunObject.Transform.Rotation = MathUtil.LookRotation(new Vector3(0.6f, -1f, 0.45f), Vector3.UnitY);
        var sun = sunObject.AddComponent<Light>();
        sun.ShadowStrength = 0.75f;
        sun.ShadowDistance = 14f;

        var cameraObject = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(6, 10, -12);
        cameraObject.Transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 38f;
        camera.ClearColor = new Vector4(0.62f, 0.82f, 0.93f, 1f);

        return new Diorama { Camera = camera, Sun = sun, Box = box };
    }

    static MeshRenderer Add(string name, Mesh mesh)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
