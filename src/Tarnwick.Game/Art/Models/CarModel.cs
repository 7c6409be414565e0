/*
 * Assembles a toy car in one MeshBuilder, scaling widths and lengths from the length argument
 * while heights, wheel radii and lamp sizes stay fixed.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>A chunky toy car, nose along +z: body, cabin, windows, wheels and lights in one mesh.</summary>
public static class CarModel
{
    public static Mesh Build(Vector4 paint, float length = 2.2f)
    {
        var w = length * 0.5f;
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(w * 1.05f, 0.5f, length), paint, bevel: 0.12f);
        // Spans y 0.65 to 1.07, sinking 0.02 into the body, whose top is at 0.67, so no gap opens.
        b.Box(new Vector3(0, 0.86f, -length * 0.06f), new Vector3(w * 0.92f, 0.42f, length * 0.52f), paint, bevel: 0.1f);
        // Glass: a band around the cabin, a little proud of the paint.
        b.Box(new Vector3(0, 0.88f, -length * 0.06f), new Vector3(w * 0.95f, 0.26f, length * 0.46f), ModelPalette.GlassDark, bevel: 0.05f);
        b.Box(new Vector3(0, 0.88f, length * 0.19f), new Vector3(w * 0.8f, 0.24f, 0.04f), ModelPalette.Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var end in new[] { -0.32f, 0.32f })
            {
                // The quarter turn about z lays the cylinders' y axis along x; the pivot height
                // equals the tyre radius, 0.26, so tyres rest on y = 0.
                using (b.Part(new Vector3(side * w * 0.5f, 0.26f, end * length), new Vector3(0, 0, 90)))
                {
                    b.Cylinder(new Vector3(0, -0.12f, 0), 0.26f, 0.24f, ModelPalette.Tyre, sides: 10);
                    // Being 0.02 longer than the tyre, the hub shows 0.01 beyond each face.
                    b.Cylinder(new Vector3(0, -0.13f, 0), 0.13f, 0.26f, ModelPalette.Hub, sides: 8);
                }
            }
            // Centred on the nose plane, so half its depth stands proud.
            b.Box(new Vector3(side * w * 0.34f, 0.5f, length * 0.5f), new Vector3(0.22f, 0.12f, 0.05f), ModelPalette.HeadLight, bevel: 0.02f);
            b.Box(new Vector3(side * w * 0.36f, 0.52f, -length * 0.5f), new Vector3(0.2f, 0.1f, 0.05f), ModelPalette.TailLight, bevel: 0.02f);
        }
        return b.Build("car");
    }
}
