using System.IO.Compression;
using System.Text;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>UTF-8 conversion and GZip streams.</summary>
public static class ByteUtil
{
    public static byte[] StringToByte(string text) => Encoding.UTF8.GetBytes(text);

    public static string ByteToString(byte[] data) => Encoding.UTF8.GetString(data);

    /// <summary>The whole GZip stream of the data; nothing when compression fails (the failure is logged).</summary>
    public static byte[]? Compress(byte[] data)
    {
        try
        {
            using var buffer = new MemoryStream();
            using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(data, 0, data.Length);
            return buffer.ToArray();
        }
        catch (Exception e)
        {
            Log.Error("[ByteUtil] Compress failed: " + e.Message, e);
            return null;
        }
    }

    /// <summary>The bytes a GZip stream holds; nothing when the stream is not GZip (the failure is logged).</summary>
    public static byte[]? Decompress(byte[] data)
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
            using var result = new MemoryStream();
            var chunk = new byte[4096];
            int read;
            while ((read = gzip.Read(chunk, 0, chunk.Length)) > 0) result.Write(chunk, 0, read);
            return result.ToArray();
        }
        catch (Exception e)
        {
            Log.Error("[ByteUtil] Decompress failed: " + e.Message, e);
            return null;
        }
    }
}
