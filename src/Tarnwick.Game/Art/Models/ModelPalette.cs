using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Art.Models;

/// <summary>The colours of the diorama: warm toy paint under a sunny sky.</summary>
public static class ModelPalette
{
    public static readonly Vector4 Grass = MeshBuilder.Hex(0x8CCB5E);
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
    public static readonly Vector4 Tyre = MeshBuilder.Hex(0x2B2B33);
    public static readonly Vector4 Hub = MeshBuilder.Hex(0xC8CCD4);
    public static readonly Vector4 HeadLight = MeshBuilder.Hex(0xFFF3B0);
    public static readonly Vector4 TailLight = MeshBuilder.Hex(0xE0313A);
    public static readonly Vector4 TreeTrunk = MeshBuilder.Hex(0x8B5A3C);
    public static readonly Vector4 Leaves = MeshBuilder.Hex(0x4FA34A);
    public static readonly Vector4 LeavesLight = MeshBuilder.Hex(0x6CC05A);
    public static readonly Vector4 Palm = MeshBuilder.Hex(0x3FAE5A);
    public static readonly Vector4 Sand = MeshBuilder.Hex(0xF0DFA8);
    public static readonly Vector4 Sea = MeshBuilder.Hex(0x4FB6DA);

    /// <summary>Car paints, bright and friendly.</summary>
    public static readonly Vector4[] CarPaints =
    [
        MeshBuilder.Hex(0xF25C54), MeshBuilder.Hex(0x3D8BEB), MeshBuilder.Hex(0xFFC93C), MeshBuilder.Hex(0x4CC38A),
        MeshBuilder.Hex(0xA66CFF), MeshBuilder.Hex(0xFF8A3D), MeshBuilder.Hex(0xF4F4F4), MeshBuilder.Hex(0x2E3A59),
    ];
}
