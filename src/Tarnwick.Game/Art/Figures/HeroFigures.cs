using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Art.Figures;

/// <summary>
/// Heroes as chunky low-poly people: big head with face and hair, uniform with a collar badge, and the
/// thing their hobby has them carry. About 1.5 tall, feet on y = 0, facing local −x (the way walkers go).
/// </summary>
public static class HeroFigures
{
    static readonly Dictionary<string, Mesh> cache = new();
    static readonly Dictionary<string, Mesh> casters = new();

    /// <summary>Parts thinner than this cast no shadow of their own: a limb is about one and a half of the station's shadow texels.</summary>
    const float ShadowDetail = 0.15f;

    public static Mesh Build(HeroConfig hero) => Build(HeroLook.From(hero));

    public static Mesh Build(HeroLook look)
    {
        if (cache.TryGetValue(look.Id, out var mesh)) return mesh;
        mesh = Make(look, new MeshBuilder(), $"hero {look.Id}");
        cache[look.Id] = mesh;
        return mesh;
    }

    /// <summary>The coarse stand-in the sun's depth draws for a hero: body, limbs, head and hair, without the face.</summary>
    public static Mesh ShadowCaster(HeroConfig hero) => ShadowCaster(HeroLook.From(hero));

    public static Mesh ShadowCaster(HeroLook look)
    {
        if (casters.TryGetValue(look.Id, out var mesh)) return mesh;
        mesh = Make(look, new MeshBuilder { CoarseBelow = ShadowDetail }, $"hero shadow caster {look.Id}");
        casters[look.Id] = mesh;
        return mesh;
    }

    static Mesh Make(HeroLook look, MeshBuilder b, string name)
    {
        // Modelled facing +z, then turned to face −x.
        using (b.Part(Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(0, FacingYaw, 0))))
            Person(b, look);
        return b.Build(name);
    }

    /// <summary>The turn that takes a model made facing +z to face −x.</summary>
    public static readonly float FacingYaw = YawTo(-Vector3.UnitX);

    static float YawTo(Vector3 dir)
    {
        // Whichever sign the engine's yaw uses, pick the one that sends +z onto dir.
        var plus = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(0, 90, 0));
        return Vector3.Dot(plus, dir) > 0 ? 90 : -90;
    }

    static void Person(MeshBuilder b, HeroLook look)
    {
        var female = look.Sex == HeroSex.Female;
        var older = look.Age >= 45;
        var trousers = ModelPalette.Shade(look.Uniform, 0.55f);
        var shoes = ModelPalette.Dark;
        // Every camera that shows a hero looks down on its shoulders: no sole, hem or cuff below them faces one.
        var below = b.Omit(-Vector3.UnitY);
        // Legs and shoes.
        foreach (var sx in ModelParts.Sides)
        {
            b.Box(new Vector3(sx * 0.13f, 0.28f, 0), new Vector3(0.2f, 0.5f, 0.22f), trousers, bevel: 0.05f);
            b.Box(new Vector3(sx * 0.13f, 0.05f, 0.04f), new Vector3(0.22f, 0.1f, 0.32f), shoes, bevel: 0.04f);
        }
        // Body: a jacket in the uniform colour, wider at the shoulders; a skirt hem for the women.
        var bodyWidth = older && !female ? 0.6f : 0.52f;
        b.Box(new Vector3(0, 0.78f, 0), new Vector3(bodyWidth, 0.56f, 0.32f), look.Uniform, bevel: 0.1f);
        if (female) b.Prism(new Vector3(0, 0.46f, 0), 0.34f, 0.28f, 0.14f, 8, look.Uniform);
        b.Box(new Vector3(0, 0.58f, 0), new Vector3(bodyWidth + 0.02f, 0.07f, 0.34f), ModelPalette.Dark);
        b.Box(new Vector3(0, 0.58f, 0.17f), new Vector3(0.1f, 0.08f, 0.02f), ModelPalette.Gold);
        // Collar, tie and the badge.
        b.Wedge(new Vector3(0, 1.0f, 0.14f), new Vector3(0.3f, 0.12f, 0.06f), look.UniformTrim);
        b.Box(new Vector3(0, 0.86f, 0.165f), new Vector3(0.06f, 0.2f, 0.02f), look.Rarity == Rarity.Blue ? ModelPalette.BarrierRed : look.UniformTrim);
        b.Box(new Vector3(0.15f, 0.9f, 0.165f), new Vector3(0.08f, 0.08f, 0.02f), ModelPalette.Gold);
        // Arms, the right hand held forward to carry the accessory.
        foreach (var sx in ModelParts.Sides)
        {
            var forward = sx > 0 && look.Accessory != HeroAccessory.HardHat && look.Accessory != HeroAccessory.Towel;
            using (b.Part(new Vector3(sx * (bodyWidth * 0.5f + 0.07f), 1.0f, 0), new Vector3(forward ? -60 : 0, 0, sx * 8)))
            {
                b.Box(new Vector3(0, -0.2f, 0), new Vector3(0.14f, 0.42f, 0.16f), look.Uniform, bevel: 0.05f);
                b.Sphere(new Vector3(0, -0.44f, 0), 0.08f, look.Skin, detail: 0);
            }
        }
        // The turntable camera's eye is level with the head: it sees the undersides of brows and brims.
        below.Dispose();
        Head(b, look, new Vector3(0, 1.32f, 0));
        Accessory(b, look);
    }

    static void Head(MeshBuilder b, HeroLook look, Vector3 at)
    {
        b.Box(at + new Vector3(0, -0.24f, 0), new Vector3(0.14f, 0.1f, 0.14f), look.Skin);
        b.Sphere(at, 0.25f, look.Skin, detail: 1);
        // Ears, eyes with a glint, brows, a smile and rosy cheeks on the front (+z).
        foreach (var sx in ModelParts.Sides)
        {
            b.Sphere(at + new Vector3(sx * 0.25f, -0.02f, 0), 0.06f, ModelPalette.Shade(look.Skin, 0.92f), detail: 0);
            b.Box(at + new Vector3(sx * 0.09f, 0.01f, 0.235f), new Vector3(0.055f, 0.075f, 0.03f), ModelPalette.Dark);
            b.Box(at + new Vector3(sx * 0.09f + 0.01f, 0.03f, 0.25f), new Vector3(0.02f, 0.02f, 0.01f), ModelPalette.BarrierWhite);
            b.Box(at + new Vector3(sx * 0.09f, 0.09f, 0.23f), new Vector3(0.08f, 0.02f, 0.02f), ModelPalette.Shade(look.HairColour, 0.8f));
            b.Box(at + new Vector3(sx * 0.15f, -0.07f, 0.21f), new Vector3(0.06f, 0.035f, 0.02f), MeshBuilder.Hex(0xF59A9A));
        }
        b.Box(at + new Vector3(0, -0.1f, 0.235f), new Vector3(0.1f, 0.025f, 0.02f), MeshBuilder.Hex(0xB5463F));
        b.Box(at + new Vector3(0, -0.03f, 0.25f), new Vector3(0.04f, 0.05f, 0.03f), ModelPalette.Shade(look.Skin, 0.93f));
        if (look.Glasses)
            foreach (var sx in ModelParts.Sides)
            {
                b.Box(at + new Vector3(sx * 0.09f, 0.01f, 0.255f), new Vector3(0.11f, 0.09f, 0.01f), ModelPalette.Dark);
                b.Box(at + new Vector3(sx * 0.09f, 0.01f, 0.262f), new Vector3(0.08f, 0.06f, 0.01f), ModelPalette.Glass);
            }
        Hair(b, look, at);
    }

    static void Hair(MeshBuilder b, HeroLook look, Vector3 at)
    {
        var c = look.HairColour;
        switch (look.Hair)
        {
            case HairStyle.Bald:
                foreach (var sx in ModelParts.Sides) b.Box(at + new Vector3(sx * 0.22f, 0.02f, -0.05f), new Vector3(0.08f, 0.14f, 0.28f), c, bevel: 0.03f);
                b.Box(at + new Vector3(0, 0.0f, -0.2f), new Vector3(0.36f, 0.16f, 0.1f), c, bevel: 0.03f);
                break;
            case HairStyle.Spiky:
                b.Box(at + new Vector3(0, 0.13f, -0.03f), new Vector3(0.5f, 0.2f, 0.46f), c, bevel: 0.06f);
                for (var i = 0; i < 5; i++)
                    b.Cone(at + new Vector3(-0.16f + i * 0.08f, 0.2f, 0.04f - (i % 2) * 0.1f), 0.08f, 0.18f, c, sides: 4);
                break;
            case HairStyle.Short:
                b.Box(at + new Vector3(0, 0.12f, -0.03f), new Vector3(0.52f, 0.22f, 0.48f), c, bevel: 0.08f);
                b.Box(at + new Vector3(0.08f, 0.16f, 0.2f), new Vector3(0.34f, 0.12f, 0.1f), c, bevel: 0.04f);
                break;
            default:
                // Women: a fringe cap of hair, then the style's own shape at the back.
                b.Sphere(at + new Vector3(0, 0.06f, -0.03f), 0.27f, c, detail: 1);
                b.Box(at + new Vector3(0, 0.16f, 0.17f), new Vector3(0.44f, 0.1f, 0.12f), c, bevel: 0.04f);
                switch (look.Hair)
                {
                    case HairStyle.Ponytail:
                        b.Sphere(at + new Vector3(0, 0.08f, -0.3f), 0.1f, c, detail: 0);
                        b.Box(at + new Vector3(0, -0.12f, -0.33f), new Vector3(0.1f, 0.34f, 0.1f), c, bevel: 0.04f);
                        b.Box(at + new Vector3(0, 0.08f, -0.24f), new Vector3(0.12f, 0.06f, 0.06f), ModelPalette.BarrierRed);
                        break;
                    case HairStyle.Bob:
                        b.Box(at + new Vector3(0, -0.07f, -0.05f), new Vector3(0.56f, 0.26f, 0.46f), c, bevel: 0.08f);
                        break;
                    case HairStyle.Bun:
                        b.Sphere(at + new Vector3(0, 0.26f, -0.14f), 0.12f, c, detail: 1);
                        b.Box(at + new Vector3(0, 0.2f, -0.22f), new Vector3(0.2f, 0.03f, 0.03f), ModelPalette.Gold);
                        break;
                    default:
                        b.Box(at + new Vector3(0, -0.2f, -0.12f), new Vector3(0.5f, 0.5f, 0.24f), c, bevel: 0.08f);
                        break;
                }
                break;
        }
    }

    static void Accessory(MeshBuilder b, HeroLook look)
    {
        var hand = new Vector3(0.33f, 0.78f, 0.36f);
        switch (look.Accessory)
        {
            case HeroAccessory.Phone:
                b.Box(hand + new Vector3(0, 0.08f, 0), new Vector3(0.1f, 0.18f, 0.03f), ModelPalette.Dark, bevel: 0.01f);
                b.Box(hand + new Vector3(0, 0.08f, 0.016f), new Vector3(0.08f, 0.14f, 0.01f), ModelPalette.Glass);
                break;
            case HeroAccessory.Microphone:
                b.Cylinder(hand, 0.03f, 0.2f, ModelPalette.Dark, sides: 6);
                b.Sphere(hand + new Vector3(0, 0.24f, 0), 0.07f, ModelPalette.Chrome, detail: 0);
                break;
            case HeroAccessory.TeaCup:
                b.Cylinder(hand + new Vector3(0, 0.02f, 0), 0.07f, 0.14f, ModelPalette.BarrierWhite, sides: 8);
                b.Cylinder(hand + new Vector3(0, 0.15f, 0), 0.075f, 0.03f, ModelPalette.Jade, sides: 8);
                break;
            case HeroAccessory.Paddle:
                using (b.Part(hand + new Vector3(0, 0.06f, 0), new Vector3(90, 0, 0)))
                {
                    b.Cylinder(new Vector3(0, 0.06f, 0), 0.15f, 0.03f, ModelPalette.BarrierRed, sides: 10);
                    b.Box(new Vector3(0, -0.03f, -0.05f), new Vector3(0.05f, 0.14f, 0.05f), ModelPalette.Wood);
                }
                break;
            case HeroAccessory.Towel:
                b.Box(new Vector3(-0.2f, 1.08f, 0), new Vector3(0.16f, 0.05f, 0.36f), ModelPalette.BarrierWhite, bevel: 0.02f);
                b.Box(new Vector3(-0.2f, 0.96f, 0.17f), new Vector3(0.16f, 0.22f, 0.04f), MeshBuilder.Hex(0x58C7F3), bevel: 0.01f);
                b.Box(new Vector3(-0.2f, 0.96f, -0.17f), new Vector3(0.16f, 0.22f, 0.04f), MeshBuilder.Hex(0x58C7F3), bevel: 0.01f);
                break;
            case HeroAccessory.Folder:
                b.Box(hand + new Vector3(0, 0.06f, 0), new Vector3(0.04f, 0.26f, 0.2f), MeshBuilder.Hex(0x3D8BEB), bevel: 0.01f);
                b.Box(hand + new Vector3(0, 0.2f, 0), new Vector3(0.05f, 0.03f, 0.06f), ModelPalette.Chrome);
                break;
            case HeroAccessory.HardHat:
                b.Sphere(new Vector3(0, 1.47f, 0), 0.27f, ModelPalette.CanopyTrim, detail: 1);
                b.Cylinder(new Vector3(0, 1.42f, 0.02f), 0.33f, 0.04f, ModelPalette.CanopyTrim, sides: 12);
                b.Box(new Vector3(0, 1.6f, 0), new Vector3(0.06f, 0.1f, 0.5f), ModelPalette.Shade(ModelPalette.CanopyTrim, 0.85f));
                break;
            default:
                b.Cylinder(hand - new Vector3(0, 0.05f, 0), 0.012f, 0.4f, ModelPalette.WoodLight, sides: 4);
                for (var i = 0; i < 3; i++)
                    b.Box(hand + new Vector3(0, 0.08f + i * 0.08f, 0), new Vector3(0.07f, 0.06f, 0.07f), i == 1 ? MeshBuilder.Hex(0x7CC461) : MeshBuilder.Hex(0xB5463F), bevel: 0.015f);
                break;
        }
    }
}
