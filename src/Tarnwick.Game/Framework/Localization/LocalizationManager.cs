using System.Text.Json;

namespace Tarnwick.Game.Framework.Localization;

/// <summary>
/// The term tables. Every text of the game is written in Chinese and that source text is its own
/// term, so the source language needs no table: a term without a translation shows itself.
/// </summary>
public static class LocalizationManager
{
    public const string SourceLanguage = "Chinese (Simplified)";

    static readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    static readonly List<string> languages = [SourceLanguage];

    static readonly Dictionary<string, string> fullCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["zh-CN"] = "Chinese (Simplified)",
        ["zh-TW"] = "Chinese (Traditional)",
    };

    static readonly Dictionary<string, string> languageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["zh"] = "Chinese",
        ["en"] = "English",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["fr"] = "French",
        ["de"] = "German",
        ["es"] = "Spanish",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["it"] = "Italian",
    };

    static readonly Dictionary<string, string> regionCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["US"] = "United States",
        ["GB"] = "United Kingdom",
        ["CA"] = "Canada",
        ["AU"] = "Australia",
        ["JP"] = "Japan",
        ["KR"] = "Korea",
        ["FR"] = "France",
        ["DE"] = "Germany",
        ["ES"] = "Spain",
        ["BR"] = "Brazil",
        ["PT"] = "Portugal",
        ["RU"] = "Russia",
        ["IT"] = "Italy",
        ["SG"] = "Singapore",
    };

    public static string CurrentLanguage { get; private set; } = SourceLanguage;

    /// <summary>The device's language name, set at start-up; the start language is chosen from it.</summary>
    public static string DeviceLanguage { get; set; } = "";

    public static IReadOnlyList<string> Languages => languages;

    /// <summary>Raised after the current language changed; every live text localises again.</summary>
    public static event Action? OnLocalizeEvent;

    public static void AddLanguage(string language, IReadOnlyDictionary<string, string> terms)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            tables.Add(language, table);
            if (!languages.Contains(language)) languages.Add(language);
        }
        foreach (var (term, translation) in terms) table[term] = translation;
    }

    /// <summary>Loads a JSON object from language name to an object from term to translation.</summary>
    public static void LoadTerms(string json)
    {
        var parsed = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json)
            ?? throw new JsonException("localisation text holds no languages");
        foreach (var (language, terms) in parsed) AddLanguage(language, terms);
    }

    /// <summary>Switches the language; false when no table has that name.</summary>
    public static bool SetLanguage(string language)
    {
        if (!languages.Contains(language)) return false;
        if (language == CurrentLanguage) return true;
        CurrentLanguage = language;
        OnLocalizeEvent?.Invoke();
        return true;
    }

    /// <summary>The translation of a term in the current language; empty when there is none.</summary>
    public static string GetTranslation(string? term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        return tables.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(term, out var found) ? found : "";
    }

    /// <summary>A language code such as zh-CN or en-US as a language name; nothing for an unknown language.</summary>
    public static string? GetLanguageFromCode(string code)
    {
        if (fullCodes.TryGetValue(code, out var full)) return full;
        var parts = code.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || !languageCodes.TryGetValue(parts[0], out var name)) return null;
        return parts.Length > 1 && regionCodes.TryGetValue(parts[1], out var region) ? name + " (" + region + ")" : name;
    }

    /// <summary>The device language when a table has it, else one of the same language, else the source language.</summary>
    public static void PickStartLanguage()
    {
        var device = DeviceLanguage;
        if (device.Length == 0) return;
        if (languages.Contains(device))
        {
            SetLanguage(device);
            return;
        }
        var paren = device.IndexOf(" (", StringComparison.Ordinal);
        var baseName = paren < 0 ? device : device[..paren];
        foreach (var language in languages)
        {
            if (language == baseName || language.StartsWith(baseName + " (", StringComparison.Ordinal))
            {
                SetLanguage(language);
                return;
            }
        }
    }

    /// <summary>Back to the source language with no tables; called when a host starts.</summary>
    public static void Reset()
    {
        tables.Clear();
        languages.Clear();
        languages.Add(SourceLanguage);
        CurrentLanguage = SourceLanguage;
        DeviceLanguage = "";
        OnLocalizeEvent = null;
    }
}
