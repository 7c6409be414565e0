using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>Small pieces the models share: wheels, lamps, chunky numbers, bunting and shrubs.</summary>
public static class ModelParts
{
    /// <summary>
    /// A tyre with its hub, its axle along x, standing on the ground under <paramref name="centre"/>. The hub is a
    /// flat disc on each face of the tyre: the rim of a hub cylinder would sit inside the tyre, where nobody sees it.
    /// </summary>
    public static void Wheel(MeshBuilder b, Vector3 centre, float radius, float width, Vector4? hub = null)
    {
        using (b.Part(centre, new Vector3(0, 0, 90)))
        {
            b.Cylinder(new Vector3(0, -width * 0.5f, 0), radius, width, ModelPalette.Tyre, sides: 10);
            foreach (var end in Sides)
                b.Disc(new Vector3(0, end * (width * 0.5f + 0.01f), 0), radius * 0.5f, 8, hub ?? ModelPalette.Hub, facingDown: end < 0);
        }
    }

    /// <summary>Four wheels (or more, one pair per entry of <paramref name="axles"/>) at ±<paramref name="track"/>/2.</summary>
    public static void Axles(MeshBuilder b, float track, float radius, float width, ReadOnlySpan<float> axles, Vector4? hub = null)
    {
        foreach (var z in axles)
        {
            Wheel(b, new Vector3(-track * 0.5f, radius, z), radius, width, hub);
            Wheel(b, new Vector3(track * 0.5f, radius, z), radius, width, hub);
        }
    }

    /// <summary>Headlights at the nose (+z) and tail lights at the back, a pair each; their backs, inside the body, are left out.</summary>
    public static void Lamps(MeshBuilder b, float halfSpread, float y, float front, float back, float size = 0.2f)
    {
        foreach (var side in Sides)
        {
            using (b.Omit(-Vector3.UnitZ))
                b.Box(new Vector3(side * halfSpread, y, front), new Vector3(size, size * 0.6f, 0.06f), ModelPalette.HeadLight);
            using (b.Omit(Vector3.UnitZ))
                b.Box(new Vector3(side * halfSpread, y, back), new Vector3(size * 0.9f, size * 0.5f, 0.06f), ModelPalette.TailLight);
        }
    }

    /// <summary>Round headlights, for old and off-road cars.</summary>
    public static void RoundLamps(MeshBuilder b, float halfSpread, float y, float front, float radius)
    {
        foreach (var side in Sides)
            using (b.Omit(-Vector3.UnitZ))
            using (b.Part(new Vector3(side * halfSpread, y, front), new Vector3(90, 0, 0)))
            {
                b.Cylinder(new Vector3(0, -0.04f, 0), radius * 1.2f, 0.08f, ModelPalette.Chrome, sides: 10);
                b.Cylinder(new Vector3(0, 0.0f, 0), radius, 0.08f, ModelPalette.HeadLight, sides: 10);
            }
    }

    public static readonly float[] Sides = [-1f, 1f];

    // Seven segments, as (x, y, horizontal) on a 1 × 2 cell: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly (float X, float Y, bool Across)[] segments =
    [
        (0, 1, true), (0.5f, 0.5f, false), (0.5f, -0.5f, false), (0, -1, true), (-0.5f, -0.5f, false), (-0.5f, 0.5f, false), (0, 0, true),
    ];

    static readonly byte[] digitSegments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>
    /// A chunky number in raised bars on a plate facing <paramref name="facing"/> (+z or −z), so lane
    /// numbers read from the road without a texture. <paramref name="height"/> is the digit height.
    /// </summary>
    public static void Number(MeshBuilder b, int value, Vector3 centre, float height, Vector4 colour, bool facingBack = false)
    {
        var text = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cell = height * 0.5f;
        var gap = cell * 0.45f;
        var total = text.Length * cell + (text.Length - 1) * gap;
        var bar = height * 0.16f;
        var dir = facingBack ? -1f : 1f;
        // The bars' backs lie on the plate.
        using var back = b.Omit(new Vector3(0, 0, -dir));
        for (var i = 0; i < text.Length; i++)
        {
            // Read left to right from the side the number faces.
            var x = (-total * 0.5f + cell * 0.5f + i * (cell + gap)) * -dir;
            var mask = digitSegments[text[i] - '0'];
            for (var s = 0; s < segments.Length; s++)
            {
                if ((mask & (1 << s)) == 0) continue;
                var (sx, sy, across) = segments[s];
                var p = centre + new Vector3(x + sx * cell * -dir, sy * cell, 0);
                var size = across ? new Vector3(cell + bar * 0.5f, bar, bar * 0.6f) : new Vector3(bar, cell + bar * 0.5f, bar * 0.6f);
                b.Box(p, size, colour);
            }
        }
    }

    /// <summary>A string of little triangular flags between two points, sagging a little.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, int flags, ReadOnlySpan<Vector4> colours)
    {
        var sag = new Vector3(0, -0.15f, 0);
        for (var i = 0; i < flags; i++)
        {
            var t0 = (i + 0.15f) / flags;
            var t1 = (i + 0.85f) / flags;
            var a = Vector3.Lerp(from, to, t0) + sag * 4 * t0 * (1 - t0);
            var c = Vector3.Lerp(from, to, t1) + sag * 4 * t1 * (1 - t1);
            var tip = (a + c) * 0.5f + new Vector3(0, -0.22f, 0);
            var colour = colours[i % colours.Length];
            b.Triangle(a, c, tip, colour);
            b.Triangle(c, a, tip, colour);
        }
        var along = to - from;
        var length = along.Length();
        var mid = (from + to) * 0.5f + sag;
        var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        using (b.Part(mid, new Vector3(0, yaw, 0)))
            b.Box(Vector3.Zero, new Vector3(0.02f, 0.02f, length), ModelPalette.Dark);
    }

    /// <summary>A round shrub of two or three low spheres.</summary>
    public static void Shrub(MeshBuilder b, Vector3 at, float size, Vector4 colour)
    {
        b.Sphere(at + new Vector3(0, size * 0.5f, 0), size * 0.6f, colour, detail: 0);
        b.Sphere(at + new Vector3(size * 0.35f, size * 0.35f, size * 0.2f), size * 0.42f, ModelPalette.Shade(colour, 1.15f), detail: 0);
    }

    /// <summary>A five-pointed star standing upright, facing ±z, for ornaments.</summary>
    public static void Star(MeshBuilder b, Vector3 centre, float radius, Vector4 colour, float depth = 0.06f)
    {
        Span<Vector3> rim = stackalloc Vector3[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var a = MathF.PI / 2 + i * MathF.PI / 5;
            rim[i] = centre + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
        }
        var front = new Vector3(0, 0, depth * 0.5f);
        var back = -front;
        for (var i = 0; i < 10; i++)
        {
            var j = (i + 1) % 10;
            b.Triangle(centre + front, rim[i] + front, rim[j] + front, colour);
            b.Triangle(centre + back, rim[j] + back, rim[i] + back, colour);
            b.Quad(rim[i] + back, rim[j] + back, rim[j] + front, rim[i] + front, ModelPalette.Shade(colour, 0.85f));
        }
    }
}
