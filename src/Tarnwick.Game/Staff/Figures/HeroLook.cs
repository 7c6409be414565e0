using System.Numerics;
using Tarnwick.Engine.Meshes;

namespace Tarnwick.Game.Staff.Figures;

/// <summary>
/// The colours and hair of one hero's figure, picked from its template name so that the same hero
/// always looks the same, in the station and on its portrait.
/// </summary>
public readonly record struct HeroLook(Vector4 Skin, Vector4 Hair, Vector4 Uniform, Vector4 Trim, int HairStyle)
{
    static readonly Vector4[] Skins = [MeshBuilder.Hex(0xFAD7B5), MeshBuilder.Hex(0xF1C29A), MeshBuilder.Hex(0xE0A97E), MeshBuilder.Hex(0xC98B62)];
    static readonly Vector4[] Hairs = [MeshBuilder.Hex(0x2E2320), MeshBuilder.Hex(0x5A3A26), MeshBuilder.Hex(0x8E5B34), MeshBuilder.Hex(0x1E2A3C), MeshBuilder.Hex(0xB0463A)];
    static readonly Vector4[] Uniforms = [MeshBuilder.Hex(0x2F6FB5), MeshBuilder.Hex(0x2FA36B), MeshBuilder.Hex(0xE5793F), MeshBuilder.Hex(0x7A57C2), MeshBuilder.Hex(0xD94F6A)];
    static readonly Vector4[] Trims = [MeshBuilder.Hex(0xFFD25A), MeshBuilder.Hex(0xFFFFFF), MeshBuilder.Hex(0x3B3F4A)];

    public const int HairStyles = 3;

    public static HeroLook For(string heroPrefab)
    {
        // A fixed string hash: the runtime's own is seeded per process and would change faces between runs.
        var h = 2166136261u;
        foreach (var ch in heroPrefab)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return new HeroLook(
            Skins[h % (uint)Skins.Length],
            Hairs[(h >> 4) % (uint)Hairs.Length],
            Uniforms[(h >> 8) % (uint)Uniforms.Length],
            Trims[(h >> 12) % (uint)Trims.Length],
            (int)((h >> 16) % HairStyles));
    }
}
