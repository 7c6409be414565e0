using System.Text;

namespace Tarnwick.Game.Framework.Utils;

/// <summary>Small text conversions shared by the tutorial scripts and the stores.</summary>
public static class StringUtil
{
    /// <summary>The member named by <paramref name="value"/>, ignoring case, or by its number; else the default.</summary>
    public static T ToEnum<T>(string? value, T defaultValue) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(value)) return defaultValue;
        return Enum.TryParse<T>(value, true, out var result) ? result : defaultValue;
    }

    public static string? Base64Encode(string? plainText)
    {
        if (string.IsNullOrEmpty(plainText)) return plainText;
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
    }

    /// <summary>Text that is not Base64 throws the platform's format error.</summary>
    public static string? Base64Decode(string? base64EncodedData)
    {
        if (string.IsNullOrEmpty(base64EncodedData)) return base64EncodedData;
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));
    }

    /// <summary>True exactly for 1, true, True, TRUE, Yes, yes and YES.</summary>
    public static bool String2bool(string? value) =>
        value is "1" or "true" or "True" or "TRUE" or "Yes" or "yes" or "YES";
}
