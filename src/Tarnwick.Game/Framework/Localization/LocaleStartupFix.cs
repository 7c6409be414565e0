using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>Tells the term tables the device's language at start-up, so the start language follows it.</summary>
public static class LocaleStartupFix
{
    /// <summary>Reads the system locale (for example zh_CN.UTF-8) and stores the device language.</summary>
    public static void OnRuntimeMethodLoad(string systemLanguage = "ChineseSimplified")
    {
        Log.Info("[LocaleStartupFix] OnRuntimeMethodLoad");
        LocalizationManager.DeviceLanguage = ResolveDeviceLanguage(ReadSystemLocale, systemLanguage);
    }

    /// <summary>
    /// The language name for a locale text: Hant scripts become zh-TW, Hans scripts zh-CN; when the
    /// text is empty, unknown or cannot be read, the system language name stands in.
    /// </summary>
    public static string ResolveDeviceLanguage(Func<string?> readLocale, string systemLanguage)
    {
        try
        {
            var locale = readLocale();
            if (!string.IsNullOrEmpty(locale))
            {
                var code = locale.Replace('_', '-');
                if (code.Contains("Hant", StringComparison.Ordinal)) code = "zh-TW";
                else if (code.Contains("Hans", StringComparison.Ordinal)) code = "zh-CN";
                var name = LocalizationManager.GetLanguageFromCode(code);
                if (!string.IsNullOrEmpty(name)) return name;
            }
        }
        catch (Exception e)
        {
            Log.Warning("[LocaleStartupFix] locale not readable: " + e.Message);
        }
        return systemLanguage.Replace("ChineseSimplified", "Chinese (Simplified)", StringComparison.Ordinal)
            .Replace("ChineseTraditional", "Chinese (Traditional)", StringComparison.Ordinal);
    }

    // The POSIX locale variables, most specific first; the encoding and modifier are not part of the code.
    static string? ReadSystemLocale()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            if (string.IsNullOrEmpty(value) || value is "C" or "POSIX") continue;
            var cut = value.IndexOfAny(['.', '@']);
            return cut < 0 ? value : value[..cut];
        }
        return null;
    }
}
