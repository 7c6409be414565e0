using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>
/// One toll booth on its island: a glazed cabin with a flat roof, a kerb and a pole for the barrier.
/// The barrier arm is its own mesh so it can swing; its hinge is at the local origin, the arm along +x.
/// </summary>
public static class BoothModel
{
    public static Mesh Booth()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.12f, 0), new Vector3(1.6f, 0.24f, 4.2f), ModelPalette.Kerb, bevel: 0.06f);
        b.Box(new Vector3(0, 0.25f, 1.95f), new Vector3(1.2f, 0.06f, 0.3f), ModelPalette.CanopyTrim);
        b.Box(new Vector3(0, 1.2f, 0), new Vector3(1.2f, 1.7f, 1.6f), ModelPalette.BoothWall, bevel: 0.08f);
        b.Box(new Vector3(0, 1.45f, 0), new Vector3(1.24f, 0.7f, 1.2f), ModelPalette.Glass, bevel: 0.04f);
        b.Box(new Vector3(0, 1.45f, 0), new Vector3(1.0f, 0.72f, 1.64f), ModelPalette.Glass, bevel: 0.04f);
        b.Box(new Vector3(0, 2.14f, 0), new Vector3(1.5f, 0.16f, 1.9f), ModelPalette.CanopyRoof, bevel: 0.05f);
        b.Box(new Vector3(0.62f, 0.9f, 1.6f), new Vector3(0.18f, 1.3f, 0.18f), ModelPalette.BarrierRed, bevel: 0.04f);
        b.Box(new Vector3(0.62f, 0.3f, 1.6f), new Vector3(0.3f, 0.1f, 0.3f), ModelPalette.Concrete, bevel: 0.03f);
        return b.Build("booth");
    }

    /// <summary>
    /// The barrier arm, swinging about its hinge's z axis. <paramref name="forStation"/> leaves out its +z side, which
    /// the station's cameras and sun never face at any swing.
    /// </summary>
    public static Mesh BarrierArm(float length = 3.4f, bool forStation = false)
    {
        var b = new MeshBuilder();
        using var farSide = forStation ? b.Omit(Vector3.UnitZ) : default;
        const int stripes = 6;
        var stripe = length / stripes;
        // Square stripes end to end, a few pixels thick at the game's zoom: the ends between two stripes are hidden.
        for (var i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? ModelPalette.BarrierRed : ModelPalette.BarrierWhite;
            using (i > 0 ? b.Omit(-Vector3.UnitX) : default)
            using (i < stripes - 1 ? b.Omit(Vector3.UnitX) : default)
                b.Box(new Vector3(stripe * (i + 0.5f), 0, 0), new Vector3(stripe * 1.01f, 0.12f, 0.12f), colour);
        }
        b.Box(Vector3.Zero, new Vector3(0.26f, 0.26f, 0.26f), ModelPalette.Pillar, bevel: 0.05f);
        return b.Build("barrier arm");
    }

    /// <summary>The big roof over all lanes, on pillars, with a warm trim.</summary>
    public static Mesh Canopy(float width, float depth = 5f)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 4.4f, 0), new Vector3(width, 0.5f, depth), ModelPalette.CanopyRoof, bevel: 0.12f);
        b.Box(new Vector3(0, 4.05f, depth * 0.5f - 0.1f), new Vector3(width * 0.98f, 0.22f, 0.12f), ModelPalette.CanopyTrim);
        b.Box(new Vector3(0, 4.05f, -depth * 0.5f + 0.1f), new Vector3(width * 0.98f, 0.22f, 0.12f), ModelPalette.CanopyTrim);
        foreach (var x in new[] { -width * 0.5f + 0.4f, width * 0.5f - 0.4f })
            b.Box(new Vector3(x, 2.1f, 0), new Vector3(0.5f, 4.2f, 0.5f), ModelPalette.Pillar, bevel: 0.08f);
        return b.Build("canopy");
    }
}
