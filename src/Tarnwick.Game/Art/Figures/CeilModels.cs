/*
 * Builds small decoration meshes out of primitive shapes and keeps them for reuse. Build looks in
 * the cache, and on a miss has the switch pick one private method that adds its shapes to a fresh
 * MeshBuilder, then stores the finished mesh under the id. Those methods share no state beyond the
 * colour constants. Within them a box is placed by its centre and a cylinder or prism by the
 * middle of its base, and a using block around b.Part sets the frame for the shapes inside it.
 * Neighbouring shapes are sunk into each other or offset a little so that no gaps show.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Art.Models;
using static Tarnwick.Game.Art.Models.ModelParts;

namespace Tarnwick.Game.Art.Figures;

/// <summary>The booth decorations, one model per ceil id, each about 0.7 across, standing on y = 0, facing +z.</summary>
public static class CeilModels
{
    /// <summary>
    /// "Lvluo" has no case in Build and gets its plant through the default branch. A new id needs
    /// an entry here and a case there, or it shows up as a plant.
    /// </summary>
    public static readonly string[] Ids =
        ["Lvluo", "Xiaofengshan", "Zhaocaimao", "Kuoyinlaba", "Shoukuanma", "Xingshi", "Jinchan", "Leida", "Suxiu", "Jubaopen", "Jinlichi", "Xiongmao"];

    /// <summary>
    /// Filled by Build without a lock, so calls must not overlap on different threads. Entries are
    /// never removed.
    /// </summary>
    static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>The model for a ceil id; an unknown id gets the potted plant.</summary>
    public static Mesh Build(string ceilId)
    {
        // Callers with the same id get the same Mesh object, so a change made to it would show
        // everywhere it is used. A null id throws here.
        if (cache.TryGetValue(ceilId, out var mesh)) return mesh;
        var b = new MeshBuilder();
        // Cases match exactly, including upper and lower case.
        switch (ceilId)
        {
            case "Xiaofengshan": Fan(b); break;
            case "Zhaocaimao": LuckyCat(b); break;
            case "Kuoyinlaba": Megaphone(b); break;
            case "Shoukuanma": PayCode(b); break;
            case "Xingshi": Lion(b); break;
            case "Jinchan": Toad(b); break;
            case "Leida": Radar(b); break;
            case "Suxiu": Screen(b); break;
            case "Jubaopen": TreasureBowl(b); break;
            case "Jinlichi": KoiPond(b); break;
            case "Xiongmao": Panda(b); break;
            default: Plant(b); break;
        }
        // The mesh is stored under the id asked for, even an unknown one, so two unknown ids give
        // two separate plants with their own names.
        mesh = b.Build($"ceil {ceilId}");
        cache[ceilId] = mesh;
        return mesh;
    }

    static readonly Vector4 White = ModelPalette.BarrierWhite;
    static readonly Vector4 Black = ModelPalette.Dark;
    static readonly Vector4 Red = ModelPalette.LacquerRed;

    static void Plant(MeshBuilder b)
    {
        // The pot widens from 0.18 to 0.24 and is 0.3 high; the rim starts at 0.28 and overlaps it
        // by 0.02.
        b.Prism(Vector3.Zero, 0.18f, 0.24f, 0.3f, 8, MeshBuilder.Hex(0xE8743B));
        b.Cylinder(new Vector3(0, 0.28f, 0), 0.25f, 0.05f, MeshBuilder.Hex(0xD0632E), sides: 8);
        for (var i = 0; i < 7; i++)
        {
            // Seven leaf balls go round in steps of 51 degrees, 357 in all. The sine varies the
            // tilt between them: i = 0 has none, i = 2 about 49 degrees.
            var a = i * MathF.Tau / 7;
            using (b.Part(new Vector3(0, 0.32f, 0), new Vector3(MathF.Sin(a) * 50, i * 51, 0)))
                b.Sphere(new Vector3(0, 0.2f, 0.1f), 0.12f, i % 2 == 0 ? ModelPalette.Leaves : MeshBuilder.Hex(0xA6D65A), detail: 0);
        }
        // Fills the middle, which the ring of leaves would leave open.
        b.Sphere(new Vector3(0, 0.5f, 0), 0.15f, ModelPalette.LeavesLight, detail: 0);
    }

    static void Fan(MeshBuilder b)
    {
        var blue = MeshBuilder.Hex(0x58C7F3);
        b.Cylinder(Vector3.Zero, 0.2f, 0.06f, White, sides: 12);
        b.Cylinder(new Vector3(0, 0.06f, 0), 0.04f, 0.36f, White, sides: 6);
        // Cylinders and prisms grow along y, so the whole head is built lying flat and turned 90
        // degrees to face front. Inside this block y is the fan's depth.
        using (b.Part(new Vector3(0, 0.48f, 0), new Vector3(90, 0, 0)))
        {
            b.Cylinder(new Vector3(0, -0.08f, 0), 0.06f, 0.12f, White, sides: 8);
            for (var i = 0; i < 3; i++)
                using (b.Part(Vector3.Zero, new Vector3(0, i * 120, 10)))
                    b.Box(new Vector3(0.13f, 0.06f, 0), new Vector3(0.22f, 0.02f, 0.12f), blue, bevel: 0.01f);
            // The cage: two rings.
            b.Prism(new Vector3(0, 0.02f, 0), 0.27f, 0.27f, 0.02f, 12, ModelPalette.Chrome);
            // The two rings sit at 0.02 and 0.1 with the blades between them at about 0.06.
            b.Prism(new Vector3(0, 0.1f, 0), 0.27f, 0.27f, 0.02f, 12, ModelPalette.Chrome);
        }
    }

    static void LuckyCat(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.05f, 0), new Vector3(0.4f, 0.1f, 0.32f), Red, bevel: 0.03f);
        // The body's lowest point is 0.27 - 0.19 = 0.08, a little inside the base, whose top is at
        // 0.1. The head sinks into the body in the same way.
        b.Sphere(new Vector3(0, 0.27f, 0), 0.19f, White, detail: 1);
        b.Sphere(new Vector3(0, 0.52f, 0), 0.16f, White, detail: 1);
        // Sides supplies the sign for x, so one set of numbers makes both ears and both eyes.
        foreach (var sx in Sides)
        {
            b.Cone(new Vector3(sx * 0.09f, 0.62f, 0), 0.06f, 0.1f, White, sides: 4);
            b.Box(new Vector3(sx * 0.06f, 0.54f, 0.15f), new Vector3(0.04f, 0.015f, 0.01f), Black);
        }
        b.Box(new Vector3(0, 0.48f, 0.155f), new Vector3(0.03f, 0.02f, 0.01f), ModelPalette.Flower);
        b.Box(new Vector3(0, 0.38f, 0.1f), new Vector3(0.24f, 0.04f, 0.14f), Red);
        b.Sphere(new Vector3(0, 0.35f, 0.17f), 0.035f, ModelPalette.Gold, detail: 0);
        // The beckoning paw, raised.
        b.Box(new Vector3(0.17f, 0.55f, 0.02f), new Vector3(0.08f, 0.2f, 0.08f), White, bevel: 0.03f);
        // The gold plaque is on the other side from the raised paw, which is at x = 0.17.
        b.Box(new Vector3(-0.12f, 0.28f, 0.14f), new Vector3(0.14f, 0.12f, 0.06f), ModelPalette.Gold, bevel: 0.02f);
    }

    static void Megaphone(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(0.3f, 0.06f, 0.3f), Black, bevel: 0.02f);
        b.Box(new Vector3(0, 0.18f, 0), new Vector3(0.06f, 0.24f, 0.06f), Black);
        // The horn is built upright and then tipped by 80 degrees, so inside the block y runs
        // along its length.
        using (b.Part(new Vector3(0, 0.38f, -0.15f), new Vector3(80, 0, 0)))
        {
            // Narrow end 0.07 at y = 0, wide end 0.22 at 0.4. The orange rim covers 0.38 to 0.42,
            // and the rear piece runs from -0.12 to 0, where the horn begins.
            b.Prism(Vector3.Zero, 0.07f, 0.22f, 0.4f, 10, White);
            b.Prism(new Vector3(0, 0.38f, 0), 0.22f, 0.22f, 0.04f, 10, ModelPalette.RoadBlockOrange);
            b.Cylinder(new Vector3(0, -0.12f, 0), 0.08f, 0.12f, ModelPalette.RoadBlockOrange, sides: 8);
        }
    }

    static void PayCode(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.36f, 0.04f, 0.2f), ModelPalette.FreeGreen, bevel: 0.01f);
        // Plate, code and label share this tilt, so their offsets can be given as if the panel
        // stood straight.
        using (b.Part(new Vector3(0, 0.26f, 0), new Vector3(-12, 0, 0)))
        {
            b.Box(Vector3.Zero, new Vector3(0.36f, 0.46f, 0.04f), ModelPalette.FreeGreen, bevel: 0.02f);
            // The panel's front is at z = 0.02 and this plate's at 0.026, so the white shows. The
            // cells reach 0.032 and stand out in turn.
            b.Box(new Vector3(0, -0.02f, 0.021f), new Vector3(0.28f, 0.28f, 0.01f), White);
            // A blocky code pattern, fixed so it reads as a code and not as noise.
            const ulong pattern = 0xE7A5_5AC3_3C5A_A5E7;
            // A grid of 6 by 6 cells reads the lowest 36 bits, lowest first; the higher bits are
            // not used.
            for (var i = 0; i < 36; i++)
            {
                // A clear bit leaves the white plate showing. The last hex digit, 7, has its three
                // low bits set, so the first three cells are black and the fourth is white.
                if (((pattern >> (i % 64)) & 1) == 0) continue;
                // Columns run from -0.11 to 0.11, and whole division by 6 moves a row down. Cells
                // of 0.04 at a pitch of 0.044 leave a thin white gap, and the block stays 0.01
                // inside the 0.28 plate.
                var x = -0.11f + (i % 6) * 0.044f;
                var y = 0.09f - (i / 6) * 0.044f;
                b.Box(new Vector3(x, y, 0.028f), new Vector3(0.04f, 0.04f, 0.008f), Black);
            }
            b.Box(new Vector3(0, 0.19f, 0.022f), new Vector3(0.2f, 0.04f, 0.01f), White);
        }
    }

    static void Lion(MeshBuilder b)
    {
        var gold = ModelPalette.Gold;
        b.Box(new Vector3(0, 0.04f, 0), new Vector3(0.44f, 0.08f, 0.36f), Red, bevel: 0.02f);
        b.Sphere(new Vector3(0, 0.34f, 0), 0.26f, Red, detail: 1);
        b.Sphere(new Vector3(0, 0.36f, 0.16f), 0.16f, gold, detail: 1);
        foreach (var sx in Sides)
        {
            b.Sphere(new Vector3(sx * 0.1f, 0.45f, 0.25f), 0.06f, White, detail: 0);
            // The pupil is half the size of the white but 0.05 further forward, so it reaches z =
            // 0.33 against 0.31 and stays visible.
            b.Sphere(new Vector3(sx * 0.1f, 0.45f, 0.3f), 0.03f, Black, detail: 0);
            b.Cone(new Vector3(sx * 0.14f, 0.56f, 0.05f), 0.06f, 0.14f, gold, sides: 5);
        }
        b.Box(new Vector3(0, 0.25f, 0.27f), new Vector3(0.2f, 0.05f, 0.05f), White);
        b.Cylinder(new Vector3(0, 0.58f, 0.05f), 0.06f, 0.1f, ModelPalette.Jade, sides: 6);
        for (var i = 0; i < 6; i++)
        {
            // Runs from 27 to 153 degrees in six equal steps, evenly to both sides of the top. The
            // radius of 0.27 sets the tufts on the edge of the head's 0.26 ball.
            var a = MathF.PI * (0.15f + i * 0.14f);
            b.Sphere(new Vector3(MathF.Cos(a) * 0.27f, 0.34f + MathF.Sin(a) * 0.27f, -0.05f), 0.07f, White, detail: 0);
        }
    }

    static void Toad(MeshBuilder b)
    {
        var gold = ModelPalette.Gold;
        b.Cylinder(Vector3.Zero, 0.3f, 0.06f, ModelPalette.LacquerRed, sides: 10);
        // The scale flattens the ball to half sizes of 0.264, 0.165 and 0.22. Its lowest point is
        // then 0.015, inside the 0.06 high base.
        using (b.Part(new Vector3(0, 0.18f, 0), default, new Vector3(1.2f, 0.75f, 1)))
            b.Sphere(Vector3.Zero, 0.22f, gold, detail: 1);
        foreach (var sx in Sides)
        {
            b.Sphere(new Vector3(sx * 0.1f, 0.36f, 0.08f), 0.07f, ModelPalette.GoldDeep, detail: 0);
            b.Sphere(new Vector3(sx * 0.1f, 0.38f, 0.13f), 0.03f, Black, detail: 0);
            b.Box(new Vector3(sx * 0.2f, 0.08f, 0.1f), new Vector3(0.1f, 0.06f, 0.14f), ModelPalette.GoldDeep, bevel: 0.02f);
        }
        // The coin in its mouth.
        using (b.Part(new Vector3(0, 0.2f, 0.26f), new Vector3(90, 0, 0)))
            b.Cylinder(new Vector3(0, -0.015f, 0), 0.08f, 0.03f, MeshBuilder.Hex(0xFFE066), sides: 10);
        // The coin's front is at 0.26 + 0.015 = 0.275, and the square is centred there, so half of
        // its thickness shows.
        b.Box(new Vector3(0, 0.2f, 0.275f), new Vector3(0.03f, 0.03f, 0.01f), ModelPalette.LacquerRed);
    }

    static void Radar(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.3f, 0.04f, 0.3f), ModelPalette.Rail, bevel: 0.01f);
        // The pole spans 0.03 to 0.47 and ends inside both the foot, up to 0.04, and the housing,
        // from 0.42.
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(0.05f, 0.44f, 0.05f), ModelPalette.Rail);
        b.Box(new Vector3(0, 0.52f, 0), new Vector3(0.34f, 0.2f, 0.22f), White, bevel: 0.04f);
        // Layers step forward: the housing ends at z = 0.11, this screen at 0.12 and the lights at
        // 0.125. Equal depths would make the surfaces flicker.
        b.Box(new Vector3(0, 0.52f, 0.115f), new Vector3(0.26f, 0.12f, 0.01f), Black);
        b.Box(new Vector3(-0.06f, 0.52f, 0.12f), new Vector3(0.08f, 0.08f, 0.01f), MeshBuilder.Hex(0x5EF2C1));
        b.Box(new Vector3(0.07f, 0.52f, 0.12f), new Vector3(0.06f, 0.06f, 0.01f), ModelPalette.TailLight);
        using (b.Part(new Vector3(0, 0.7f, 0), new Vector3(-30, 0, 0)))
            b.Cone(Vector3.Zero, 0.1f, 0.04f, ModelPalette.Chrome, sides: 8);
        b.Box(new Vector3(0, 0.64f, 0), new Vector3(0.36f, 0.04f, 0.24f), ModelPalette.AdLane);
    }

    static void Screen(MeshBuilder b)
    {
        // Three panels of embroidery in a wood frame, folded a little.
        Vector4[] silk = [MeshBuilder.Hex(0xFFF4E6), MeshBuilder.Hex(0xFFEAF2), MeshBuilder.Hex(0xF0FAF3)];
        for (var i = 0; i < 3; i++)
        {
            // The panels stand 0.22 apart, which is also their width. The outer ones turn 20
            // degrees in opposite directions, and the middle one stays straight and 0.03 forward.
            using (b.Part(new Vector3(-0.22f + i * 0.22f, 0, i == 1 ? 0.03f : 0), new Vector3(0, (i - 1) * 20, 0)))
            {
                b.Box(new Vector3(0, 0.3f, 0), new Vector3(0.22f, 0.56f, 0.03f), ModelPalette.Wood, bevel: 0.01f);
                // Centred just past the frame's front at 0.015; being smaller than the frame, it
                // leaves a wooden border.
                b.Box(new Vector3(0, 0.32f, 0.016f), new Vector3(0.18f, 0.46f, 0.01f), silk[i]);
                b.Sphere(new Vector3(0, 0.36f, 0.02f), 0.05f, i == 1 ? ModelPalette.Flower : ModelPalette.LeavesLight, detail: 0);
                b.Sphere(new Vector3(0.03f, 0.24f, 0.02f), 0.035f, ModelPalette.FlowerYellow, detail: 0);
                b.Box(new Vector3(0, 0.02f, 0), new Vector3(0.1f, 0.04f, 0.12f), ModelPalette.Wood);
            }
        }
    }

    static void TreasureBowl(MeshBuilder b)
    {
        b.Prism(Vector3.Zero, 0.14f, 0.26f, 0.06f, 12, ModelPalette.GoldDeep);
        // The three rings stack without gaps: 0 to 0.06, 0.06 to 0.26 and 0.26 to 0.3. Changing
        // one height means moving those above it.
        b.Prism(new Vector3(0, 0.06f, 0), 0.22f, 0.32f, 0.2f, 12, ModelPalette.Gold);
        b.Prism(new Vector3(0, 0.26f, 0), 0.33f, 0.33f, 0.04f, 12, ModelPalette.GoldDeep);
        // Heaped coins, an ingot and gems.
        using (b.Part(new Vector3(0, 0.28f, 0), default, new Vector3(1, 0.5f, 1)))
            b.Sphere(Vector3.Zero, 0.28f, MeshBuilder.Hex(0xFFE066), detail: 1);
        // The heap is a ball of 0.28 halved in height, so it tops out at 0.28 + 0.14 = 0.42. The
        // ingot's underside is at 0.41 and rests in it.
        using (b.Part(new Vector3(0, 0.44f, 0)))
        {
            b.Box(Vector3.Zero, new Vector3(0.2f, 0.06f, 0.12f), ModelPalette.Gold, bevel: 0.02f);
            b.Sphere(new Vector3(0, 0.05f, 0), 0.06f, ModelPalette.Gold, detail: 0);
        }
        b.Sphere(new Vector3(0.14f, 0.4f, 0.08f), 0.05f, MeshBuilder.Hex(0xE23A5A), detail: 0);
        b.Sphere(new Vector3(-0.13f, 0.4f, 0.06f), 0.05f, ModelPalette.Jade, detail: 0);
    }

    static void KoiPond(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.34f, 0.12f, ModelPalette.Stone, sides: 10);
        // The water's surface is at 0.125, the height at which the lily pad starts.
        b.Cylinder(new Vector3(0, 0.12f, 0), 0.28f, 0.005f, ModelPalette.Sea, sides: 10);
        foreach (var (x, z, yaw, colour) in new[] { (-0.08f, 0.05f, 30f, ModelPalette.RoadBlockOrange), (0.1f, -0.06f, 200f, White) })
        {
            // The flattened body is 0.024 deep on either side of 0.14, so its belly at 0.116 lies
            // in the water and its back shows.
            using (b.Part(new Vector3(x, 0.14f, z), new Vector3(0, yaw, 0)))
            {
                using (b.Part(Vector3.Zero, default, new Vector3(0.5f, 0.3f, 1)))
                    b.Sphere(Vector3.Zero, 0.08f, colour, detail: 0);
                // The tail's tip at z = -0.07 is inside the body, which reaches -0.08, so the two
                // join.
                b.Triangle(new Vector3(0, 0, -0.07f), new Vector3(-0.05f, 0, -0.14f), new Vector3(0.05f, 0, -0.14f), ModelPalette.RoadBlockOrange);
                b.Sphere(new Vector3(0, 0.015f, 0.02f), 0.02f, ModelPalette.TailLight, detail: 0);
            }
        }
        b.Cylinder(new Vector3(0.18f, 0.125f, 0.14f), 0.07f, 0.01f, ModelPalette.Leaves, sides: 8);
        b.Sphere(new Vector3(0.18f, 0.16f, 0.14f), 0.035f, ModelPalette.Flower, detail: 0);
        b.Box(new Vector3(-0.26f, 0.2f, -0.18f), new Vector3(0.14f, 0.16f, 0.12f), ModelPalette.StoneDark, bevel: 0.04f);
    }

    static void Panda(MeshBuilder b)
    {
        b.Cylinder(Vector3.Zero, 0.26f, 0.04f, ModelPalette.Jade, sides: 10);
        // Squashed to 0.19 high above and below the centre, the body reaches down to 0.03 and sits
        // in the 0.04 disc.
        using (b.Part(new Vector3(0, 0.22f, 0), default, new Vector3(1, 0.95f, 0.9f)))
            b.Sphere(Vector3.Zero, 0.2f, White, detail: 1);
        b.Sphere(new Vector3(0, 0.48f, 0.02f), 0.15f, White, detail: 1);
        foreach (var sx in Sides)
        {
            b.Sphere(new Vector3(sx * 0.11f, 0.6f, 0), 0.055f, Black, detail: 0);
            // The tilt carries the sign of the side, so the two eye patches lean as mirror images.
            using (b.Part(new Vector3(sx * 0.06f, 0.5f, 0.13f), new Vector3(0, 0, sx * 25), new Vector3(1, 1.4f, 0.6f)))
                b.Sphere(Vector3.Zero, 0.035f, Black, detail: 0);
            // Placed further forward than the patch, whose front is at about z = 0.151, or it
            // would be buried.
            b.Sphere(new Vector3(sx * 0.06f, 0.5f, 0.155f), 0.012f, White, detail: 0);
            b.Sphere(new Vector3(sx * 0.16f, 0.26f, 0.08f), 0.07f, Black, detail: 0);
            b.Sphere(new Vector3(sx * 0.1f, 0.06f, 0.12f), 0.07f, Black, detail: 0);
        }
        b.Sphere(new Vector3(0, 0.45f, 0.16f), 0.02f, Black, detail: 0);
        // A bamboo shoot held in the paws.
        using (b.Part(new Vector3(0.05f, 0.3f, 0.16f), new Vector3(0, 0, -25)))
        {
            // Stalk and leaf are given in the tilted frame, so they lean together; the stalk runs
            // from -0.1 to 0.26 and the leaf starts at 0.2 beside it.
            b.Cylinder(new Vector3(0, -0.1f, 0), 0.02f, 0.36f, ModelPalette.Bamboo, sides: 5);
            b.Cone(new Vector3(0.05f, 0.2f, 0), 0.05f, 0.1f, ModelPalette.Leaves, sides: 4);
        }
    }
}
