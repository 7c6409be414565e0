using System.Text;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// The 32-bit id of a sound event, state group, state or bus: the FNV-1 hash of its name in lower
/// case, taken over the UTF-8 bytes. The game's id tables hold these numbers.
/// </summary>
public static class SoundId
{
    const uint OffsetBasis = 2166136261;
    const uint Prime = 16777619;

    public static uint Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Ascii.IsValid(name)) return OfAscii(name);
        var lower = name.ToLowerInvariant();
        var length = Encoding.UTF8.GetByteCount(lower);
        Span<byte> bytes = length <= 256 ? stackalloc byte[length] : new byte[length];
        Encoding.UTF8.GetBytes(lower, bytes);
        var hash = OffsetBasis;
        foreach (var b in bytes)
        {
            hash = unchecked(hash * Prime);
            hash ^= b;
        }
        return hash;
    }

    // The id tables are all plain ASCII names; hashing them needs no lower-cased copy.
    static uint OfAscii(string name)
    {
        var hash = OffsetBasis;
        foreach (var c in name)
        {
            hash = unchecked(hash * Prime);
            hash ^= c is >= 'A' and <= 'Z' ? (uint)(c + 32) : c;
        }
        return hash;
    }
}
