/*
 * Assembles one mesh from boxes, spheres and a cylinder: limbs in a loop over both sides, then
 * torso, head, face and last the cap or hair. Trousers, shoes, eyes and cheeks have fixed colours,
 * while skin, hair, uniform and trim come from the look passed in. Each call fills its own
 * builder, so calls share only the colour fields.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Art.Models;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// A toy staff figure about 1.3 units tall, facing −x (the way walkers walk): shoes, trousers, a
/// uniform with a collar trim and cap or hair, a round head with eyes, cheeks and a smile.
/// </summary>
public static class HeroFigureModel
{
    static readonly Vector4 Trousers = MeshBuilder.Hex(0x3B3F4A);
    static readonly Vector4 Shoe = MeshBuilder.Hex(0x2B2B33);
    static readonly Vector4 Eye = MeshBuilder.Hex(0x2A1E18);
    static readonly Vector4 Cheek = MeshBuilder.Hex(0xF49A8C);

    public static Mesh Build(HeroLook look)
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -0.11f, 0.11f })
        {
            b.Box(new Vector3(-0.04f, 0.05f, side), new Vector3(0.24f, 0.1f, 0.14f), Shoe, bevel: 0.03f);
            b.Box(new Vector3(0, 0.3f, side), new Vector3(0.16f, 0.42f, 0.15f), Trousers, bevel: 0.04f);
            // The factor 2.6 carries the arm from the leg's z of 0.11 out to 0.286, beside the
            // torso; the hand on the next line uses the same factor and must move with it.
            b.Box(new Vector3(0, 0.72f, side * 2.6f), new Vector3(0.14f, 0.4f, 0.12f), look.Uniform, bevel: 0.04f);
            b.Sphere(new Vector3(0, 0.5f, side * 2.6f), 0.07f, look.Skin);
        }
        b.Box(new Vector3(0, 0.72f, 0), new Vector3(0.3f, 0.46f, 0.44f), look.Uniform, bevel: 0.08f);
        b.Box(new Vector3(-0.02f, 0.93f, 0), new Vector3(0.3f, 0.06f, 0.4f), look.Trim, bevel: 0.02f);
        b.Box(new Vector3(-0.16f, 0.78f, 0.1f), new Vector3(0.02f, 0.08f, 0.08f), ModelPalette.CanopyTrim);

        // Face, cap and hair are all offsets from this centre, so moving it carries them along.
        var head = new Vector3(0, 1.14f, 0);
        b.Sphere(head, 0.22f, look.Skin, detail: 2);
        foreach (var side in new[] { -0.08f, 0.08f })
        {
            b.Sphere(head + new Vector3(-0.19f, 0.03f, side), 0.03f, Eye);
            b.Sphere(head + new Vector3(-0.17f, -0.06f, side * 1.5f), 0.035f, Cheek);
        }
        b.Box(head + new Vector3(-0.2f, -0.09f, 0), new Vector3(0.02f, 0.025f, 0.08f), Eye);

        switch (look.HairStyle)
        {
            case 0:
                // Uniform cap with a peak over the eyes.
                b.Cylinder(head + new Vector3(0, 0.12f, 0), 0.23f, 0.12f, look.Uniform, sides: 12);
                b.Box(head + new Vector3(-0.22f, 0.13f, 0), new Vector3(0.16f, 0.03f, 0.3f), look.Trim, bevel: 0.01f);
                break;
            case 1:
                // Set up and back from the face: the front reaches x = 0.04 - 0.21 = -0.17, behind
                // the eyes at -0.19.
                b.Sphere(head + new Vector3(0.04f, 0.08f, 0), 0.21f, look.Hair, detail: 1);
                b.Sphere(head + new Vector3(0.2f, -0.02f, 0), 0.1f, look.Hair);
                break;
            // HeroLook.For yields 0 to 2, so 2 lands here, as would any other number.
            default:
                b.Sphere(head + new Vector3(0.03f, 0.07f, 0), 0.22f, look.Hair, detail: 1);
                b.Box(head + new Vector3(0.14f, -0.18f, 0), new Vector3(0.12f, 0.3f, 0.34f), look.Hair, bevel: 0.05f);
                break;
        }
        return b.Build("hero figure");
    }
}
