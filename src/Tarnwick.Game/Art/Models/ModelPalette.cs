/*
 * Holds the fixed colours that models are painted with, plus two helpers that derive new ones. The
 * fields are filled once, when the class is initialised, and model code passes them to mesh calls
 * as plain values; ModelParts, for example, takes its tyre, lamp and cord colours from here. Shade
 * scales X, Y and Z, clamps them to 0..1 and keeps W, while Mix blends two colours. Both return a
 * new vector, so the shared fields stay as they were.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>The colours of the diorama: warm toy paint under a sunny sky.</summary>
public static class ModelPalette
{
    /// <summary>
    /// The hex digits read in pairs as red, green and blue, here 8C, CB and 5E. Static fields
    /// initialise from top to bottom, so a colour computed from another one must be declared below
    /// it.
    /// </summary>
    public static readonly Vector4 Grass = MeshBuilder.Hex(0x8CCB5E);
    /// <summary>
    /// Has its own hex value and does not follow Grass when that changes. Shade could not produce
    /// it with one factor: red falls to about 0.79 of Grass, green to about 0.88.
    /// </summary>
    public static readonly Vector4 GrassDark = MeshBuilder.Hex(0x6FB24A);
    public static readonly Vector4 Asphalt = MeshBuilder.Hex(0x5B6270);
    public static readonly Vector4 LaneMark = MeshBuilder.Hex(0xF4F1E6);
    public static readonly Vector4 Kerb = MeshBuilder.Hex(0xD9D4C7);
    public static readonly Vector4 Concrete = MeshBuilder.Hex(0xE6E1D3);
    public static readonly Vector4 BoothWall = MeshBuilder.Hex(0xFBF6EA);
    public static readonly Vector4 Glass = MeshBuilder.Hex(0x7FC4E8);
    public static readonly Vector4 GlassDark = MeshBuilder.Hex(0x3E6E8E);
    public static readonly Vector4 CanopyRoof = MeshBuilder.Hex(0x2FA36B);
    public static readonly Vector4 CanopyTrim = MeshBuilder.Hex(0xFFD25A);
    public static readonly Vector4 Pillar = MeshBuilder.Hex(0xF2EEE4);
    public static readonly Vector4 BarrierRed = MeshBuilder.Hex(0xE5483F);
    public static readonly Vector4 BarrierWhite = MeshBuilder.Hex(0xFFFFFF);
    public static readonly Vector4 Rail = MeshBuilder.Hex(0xC9CED6);
    /// <summary>
    /// Wheel offers no override for this one, so a change here reaches every wheel built through
    /// Wheel or Axles.
    /// </summary>
    public static readonly Vector4 Tyre = MeshBuilder.Hex(0x2B2B33);
    /// <summary>
    /// The fallback when Wheel gets a null hub colour; callers can pass their own instead.
    /// </summary>
    public static readonly Vector4 Hub = MeshBuilder.Hex(0xC8CCD4);
    /// <summary>
    /// Shared by the box lamps of Lamps and the round lenses of RoundLamps, so both styles change
    /// together.
    /// </summary>
    public static readonly Vector4 HeadLight = MeshBuilder.Hex(0xFFF3B0);
    public static readonly Vector4 TailLight = MeshBuilder.Hex(0xE0313A);
    public static readonly Vector4 TreeTrunk = MeshBuilder.Hex(0x8B5A3C);
    public static readonly Vector4 Leaves = MeshBuilder.Hex(0x4FA34A);
    public static readonly Vector4 LeavesLight = MeshBuilder.Hex(0x6CC05A);
    public static readonly Vector4 Palm = MeshBuilder.Hex(0x3FAE5A);
    public static readonly Vector4 Sand = MeshBuilder.Hex(0xF0DFA8);
    public static readonly Vector4 Sea = MeshBuilder.Hex(0x4FB6DA);
    public static readonly Vector4 SeaDeep = MeshBuilder.Hex(0x2F8FC4);
    public static readonly Vector4 Foam = MeshBuilder.Hex(0xEAF8FF);
    public static readonly Vector4 Canal = MeshBuilder.Hex(0x5AB3C8);
    public static readonly Vector4 WhiteWall = MeshBuilder.Hex(0xF7F5EE);
    public static readonly Vector4 InkRoof = MeshBuilder.Hex(0x3C4452);
    public static readonly Vector4 Stone = MeshBuilder.Hex(0xB9B4A8);
    public static readonly Vector4 StoneDark = MeshBuilder.Hex(0x8F8A80);
    public static readonly Vector4 Wheat = MeshBuilder.Hex(0xF2C65A);
    public static readonly Vector4 WheatDark = MeshBuilder.Hex(0xD9A441);
    public static readonly Vector4 Soil = MeshBuilder.Hex(0xB98A5B);
    public static readonly Vector4 Snow = MeshBuilder.Hex(0xFAFCFF);
    public static readonly Vector4 SnowShade = MeshBuilder.Hex(0xDCE8F4);
    public static readonly Vector4 Pine = MeshBuilder.Hex(0x2E7D5B);
    public static readonly Vector4 Karst = MeshBuilder.Hex(0x5FA25A);
    public static readonly Vector4 KarstRock = MeshBuilder.Hex(0x9AA39A);
    public static readonly Vector4 Bamboo = MeshBuilder.Hex(0x7CC461);
    public static readonly Vector4 BambooDark = MeshBuilder.Hex(0x4E9A45);
    public static readonly Vector4 Paddy = MeshBuilder.Hex(0x9BD67A);
    public static readonly Vector4 Wood = MeshBuilder.Hex(0xB7794A);
    public static readonly Vector4 WoodLight = MeshBuilder.Hex(0xD9A066);
    public static readonly Vector4 Gold = MeshBuilder.Hex(0xF5C542);
    public static readonly Vector4 GoldDeep = MeshBuilder.Hex(0xD9A21B);
    /// <summary>
    /// RoundLamps uses it for a ring 1.2 times the lens radius, set 0.04 further back so the lens
    /// stands proud of it.
    /// </summary>
    public static readonly Vector4 Chrome = MeshBuilder.Hex(0xE3E7EE);
    /// <summary>
    /// Also colours the cord that Bunting hangs its flags along.
    /// </summary>
    public static readonly Vector4 Dark = MeshBuilder.Hex(0x33363F);
    public static readonly Vector4 LacquerRed = MeshBuilder.Hex(0xC8362F);
    public static readonly Vector4 Jade = MeshBuilder.Hex(0x3DBB8E);
    public static readonly Vector4 Flower = MeshBuilder.Hex(0xFF7BA6);
    public static readonly Vector4 FlowerYellow = MeshBuilder.Hex(0xFFE066);
    public static readonly Vector4 RoadBlockOrange = MeshBuilder.Hex(0xFF8C2E);
    public static readonly Vector4 AdLane = MeshBuilder.Hex(0x4D8FE0);
    public static readonly Vector4 FreeGreen = MeshBuilder.Hex(0x43C46F);

    /// <summary>Lighter or darker versions of a colour, for shade and highlight on the same part.</summary>
    public static Vector4 Shade(Vector4 colour, float factor) =>
        new(Math.Clamp(colour.X * factor, 0, 1), Math.Clamp(colour.Y * factor, 0, 1), Math.Clamp(colour.Z * factor, 0, 1), colour.W);

    /// <summary>
    /// Blends all four components, W included, as a + (b - a) * t. Unlike Shade it clamps nothing:
    /// channels 0.2 and 0.6 give 0.3 at t = 0.25 but 0.8 at t = 1.5, so keep t within 0..1 to stay
    /// between the two colours.
    /// </summary>
    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, t);

    /// <summary>Car paints, bright and friendly.</summary>
    public static readonly Vector4[] CarPaints =
    [
        MeshBuilder.Hex(0xF25C54), MeshBuilder.Hex(0x3D8BEB), MeshBuilder.Hex(0xFFC93C), MeshBuilder.Hex(0x4CC38A),
        MeshBuilder.Hex(0xA66CFF), MeshBuilder.Hex(0xFF8A3D), MeshBuilder.Hex(0xF4F4F4), MeshBuilder.Hex(0x2E3A59),
    ];
}
