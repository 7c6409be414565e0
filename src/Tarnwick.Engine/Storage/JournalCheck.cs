using System.Buffers.Binary;

namespace Tarnwick.Engine.Storage;

/// <summary>
/// Reads the save's write-ahead journal the way SQLite will, before it opens it. SQLite quietly stops at
/// the first frame that does not check out and drops everything after it; we want to know when that
/// drops more than a kill in the middle of a commit could have left, so that the player can be told and
/// the journal kept.
/// </summary>
static class JournalCheck
{
    const uint MagicLittleEndian = 0x377f0682;
    const uint MagicBigEndian = 0x377f0683;
    const uint FormatVersion = 3007000;
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;

    /// <summary>Why the journal at <paramref name="path"/> cannot be read in full, or null when it can (or there is none).</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path)) return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = file.Length;
        if (length == 0) return null;
        if (length < HeaderSize) return $"the journal is only {length} bytes long";

        Span<byte> header = stackalloc byte[HeaderSize];
        file.ReadExactly(header);
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if (magic is not (MagicLittleEndian or MagicBigEndian)) return "the journal does not start as a journal";
        var bigEndian = magic == MagicBigEndian;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header[8..]);
        if (pageSize == 1) pageSize = 65536;
        if (BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != FormatVersion || pageSize < 512 || pageSize > 65536 || (pageSize & (pageSize - 1)) != 0)
            return "the journal's header is damaged";
        var (s1, s2) = Checksum(header[..24], bigEndian, 0, 0);
        if (s1 != BinaryPrimitives.ReadUInt32BigEndian(header[24..]) || s2 != BinaryPrimitives.ReadUInt32BigEndian(header[28..]))
            return "the journal's header is damaged";
        var salt1 = BinaryPrimitives.ReadUInt32BigEndian(header[16..]);
        var salt2 = BinaryPrimitives.ReadUInt32BigEndian(header[20..]);

        var frame = new byte[FrameHeaderSize + pageSize];
        long offset = HeaderSize;
        var frames = 0;
        while (offset < length)
        {
            if (length - offset < FrameHeaderSize) return $"the journal ends inside a frame after {frames} whole frames";
            file.Position = offset;
            file.ReadExactly(frame, 0, FrameHeaderSize);
            var span = frame.AsSpan();
            // Frames of an earlier round of the journal, left behind a reset: SQLite ignores them, rightly.
            if (BinaryPrimitives.ReadUInt32BigEndian(span[8..]) != salt1 || BinaryPrimitives.ReadUInt32BigEndian(span[12..]) != salt2) return null;
            if (length - offset < frame.Length) return $"the journal ends inside a frame after {frames} whole frames";
            file.ReadExactly(frame, FrameHeaderSize, pageSize);
            (s1, s2) = Checksum(span[..8], bigEndian, s1, s2);
            (s1, s2) = Checksum(span[FrameHeaderSize..], bigEndian, s1, s2);
            if (s1 != BinaryPrimitives.ReadUInt32BigEndian(span[16..]) || s2 != BinaryPrimitives.ReadUInt32BigEndian(span[20..]))
                return $"frame {frames + 1} of the journal is damaged";
            frames++;
            offset += frame.Length;
        }
        return null;
    }

    // SQLite's journal checksum: running sums over pairs of 32-bit words in the byte order the magic names.
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint s1, uint s2)
    {
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            var x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s1 += x0 + s2;
            s2 += x1 + s1;
        }
        return (s1, s2);
    }
}
