/*
 * Builds a straight road on a meadow and a single tree as meshes, each put together from simple
 * shapes in its own MeshBuilder, so the two methods share no state.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>Ground, road and greenery around a station, filled to the edge of the camera.</summary>
public static class SceneryModel
{
    /// <summary>A straight road along z with <paramref name="lanes"/> lanes, dashed markings and rails, on a wide meadow.</summary>
    public static Mesh Road(int lanes, float laneWidth, float length)
    {
        var b = new MeshBuilder();
        var width = lanes * laneWidth;
        // The flat layers rise in small steps, from grass at -0.02 to lane marks at 0.02, so that
        // no two lie in one plane and flicker.
        b.Plane(new Vector3(0, -0.02f, 0), new Vector2(length * 2, length * 2), ModelPalette.Grass);
        b.Plane(Vector3.Zero, new Vector2(width + 1.2f, length), ModelPalette.Kerb);
        b.Plane(new Vector3(0, 0.01f, 0), new Vector2(width, length), ModelPalette.Asphalt);
        // Only boundaries between lanes get dashes: 3 lanes of 3.2 give x = -1.6 and 1.6, and one
        // lane gives none.
        for (var i = 1; i < lanes; i++)
        {
            var x = -width * 0.5f + i * laneWidth;
            for (var z = -length * 0.5f + 1; z < length * 0.5f; z += 4)
                b.Plane(new Vector3(x, 0.02f, z), new Vector2(0.14f, 2f), ModelPalette.LaneMark);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (width * 0.5f + 0.9f);
            b.Box(new Vector3(x, 0.55f, 0), new Vector3(0.12f, 0.18f, length), ModelPalette.Rail, bevel: 0.03f);
            // Posts reach from 0 to 0.6, ending inside the rail, which spans 0.46 to 0.64.
            for (var z = -length * 0.5f + 1; z < length * 0.5f; z += 3)
                b.Box(new Vector3(x, 0.3f, z), new Vector3(0.12f, 0.6f, 0.12f), ModelPalette.Rail);
        }
        return b.Build("road");
    }

    public static Mesh Tree(float scale = 1f)
    {
        var b = new MeshBuilder();
        // Scaling about the origin keeps the trunk's foot on the ground at any size.
        using (b.Part(Vector3.Zero, default, new Vector3(scale)))
        {
            b.Cylinder(Vector3.Zero, 0.22f, 1.2f, ModelPalette.TreeTrunk, sides: 7);
            b.Sphere(new Vector3(0, 1.9f, 0), 0.95f, ModelPalette.Leaves, detail: 1);
            b.Sphere(new Vector3(0.35f, 2.5f, 0.2f), 0.55f, ModelPalette.LeavesLight, detail: 1);
        }
        return b.Build("tree");
    }
}
