/*
 * Turns a hero's id and config traits into fixed colours and style choices, with nothing random
 * involved. The HeroConfig overload of From only unpacks the row; the other hashes the id once,
 * lets sex, age, rarity and hobby decide what they govern, and leaves the remaining choices to the
 * hash. Reordering or resizing a palette therefore changes the colour that existing ids receive.
 */
using System.Numerics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Art.Figures;

/// <summary>
/// How a hero looks, worked out from their row (sex, age, rarity, hobby, id), so the 3D figure and
/// the portrait are drawn from the same values and always match.
/// </summary>
public readonly record struct HeroLook(
    string Id, HeroSex Sex, int Age, Rarity Rarity, Vector4 Skin, HairStyle Hair, Vector4 HairColour,
    Vector4 Uniform, Vector4 UniformTrim, HeroAccessory Accessory, bool Glasses)
{
    static readonly Vector4[] skins = [MeshBuilder.Hex(0xFFD9B8), MeshBuilder.Hex(0xF6C89F), MeshBuilder.Hex(0xE8B184), MeshBuilder.Hex(0xD89B6C)];
    static readonly Vector4[] darkHair = [MeshBuilder.Hex(0x2B2220), MeshBuilder.Hex(0x4A3226), MeshBuilder.Hex(0x6B4630)];
    static readonly Vector4[] brightHair = [MeshBuilder.Hex(0xE86A92), MeshBuilder.Hex(0x8FA8FF), MeshBuilder.Hex(0xF2B632), MeshBuilder.Hex(0xCFD6E6)];

    public static HeroLook From(HeroConfig hero) => From(hero.heroID, hero.sex, hero.age, hero.rarity, hero.hobby);

    public static HeroLook From(string id, HeroSex sex, int age, Rarity rarity, HeroHobby hobby)
    {
        var hash = StableHash(id);
        var female = sex == HeroSex.Female;
        // The switch acts on hash % 3 before the addition, so the offsets from Ponytail are 0, 1
        // or 3, and a remainder of 2 jumps past offset 2. The cast depends on the declared order
        // of HairStyle.
        var hair = female
            ? (age >= 35 ? HairStyle.Bun : (HairStyle)((int)HairStyle.Ponytail + (int)(hash % 3) switch { 0 => 0, 1 => 1, _ => 3 }))
            : (age >= 50 ? HairStyle.Bald : (hash % 2 == 0 ? HairStyle.Short : HairStyle.Spiky));
        // Age is tested first and outranks rarity: an Orange hero aged 46 gets the 44-and-over
        // grey, not a bright colour.
        var hairColour = age >= 50 ? MeshBuilder.Hex(0xBFC3C9)
            : age >= 44 ? MeshBuilder.Hex(0x5B5856)
            : rarity == Rarity.Orange ? brightHair[hash % (uint)brightHair.Length]
            : darkHair[hash % (uint)darkHair.Length];
        var (uniform, trim) = rarity switch
        {
            Rarity.Purple => (MeshBuilder.Hex(0x8F5CF2), MeshBuilder.Hex(0xFFD25A)),
            Rarity.Orange => (MeshBuilder.Hex(0xFF8A3D), MeshBuilder.Hex(0xFFF1C2)),
            _ => (MeshBuilder.Hex(0x3D8BEB), MeshBuilder.Hex(0xFFFFFF)),
        };
        var accessory = hobby switch
        {
            HeroHobby.Chat => HeroAccessory.Phone,
            HeroHobby.Sing => HeroAccessory.Microphone,
            HeroHobby.DrinkTee => HeroAccessory.TeaCup,
            HeroHobby.PingPong => HeroAccessory.Paddle,
            HeroHobby.Bath => HeroAccessory.Towel,
            HeroHobby.HaveMeeting => HeroAccessory.Folder,
            HeroHobby.Work => HeroAccessory.HardHat,
            _ => HeroAccessory.Skewer,
        };
        // With four skins, the shift makes bits 4 and 5 choose, apart from the low bit that picks
        // Short or Spiky.
        return new HeroLook(id, sex, age, rarity, skins[(hash >> 4) % (uint)skins.Length], hair, hairColour, uniform, trim, accessory, age >= 40);
    }

    /// <summary>The same number for the same id on every run (string.GetHashCode is not).</summary>
    static uint StableHash(string text)
    {
        // The product has to wrap at 32 bits.
        var h = 2166136261u;
        foreach (var c in text) h = (h ^ c) * 16777619u;
        return h;
    }
}
