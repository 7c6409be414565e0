using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The device-wide store over the preference store: ints, floats and strings as they are, longs as
/// decimal text, records as JSON text and lists as <c>{"data":[...]}</c>. A stored value that does not
/// read as what the caller asks for (damaged JSON, text where a number belongs, a null entry) counts as
/// missing: the caller gets its default, the text is kept under a side key and the log says so once.
/// </summary>
public static class LocalStore
{
    /// <summary>Put after a key to name the copy of a value that could not be read: "GateStore#unreadable-1".</summary>
    public const string UnreadableMark = "#unreadable-";

    static IPreferences? preferences;
    static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>A list as one JSON object, <c>{"data":[...]}</c>.</summary>
    public struct ListItem<T>
    {
        public List<T> data;

        public ListItem(List<T> data) { this.data = data; }
    }

    static IPreferences Prefs => preferences ?? throw new InvalidOperationException("[LocalStore] no preference store; the host sets one at start");

    /// <summary>Sets the preference store underneath; the host calls it when it starts.</summary>
    public static void Init(IPreferences? store)
    {
        preferences = store;
        reported.Clear();
    }

    public static int GetInt(string key, int defaultValue)
    {
        var value = Prefs.GetInt(key, defaultValue);
        // The store answers the default for a value of another type; a stored int answers itself whatever the default.
        if (value != defaultValue || !Prefs.HasKey(key) || Prefs.GetInt(key, unchecked(defaultValue + 1)) == value) return value;
        return Unreadable(key, StoredText(key), "it is not a whole number", defaultValue);
    }

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue)
    {
        if (!Prefs.HasKey(key)) return defaultValue;
        var value = Prefs.GetString(key, "\0");
        if (value != "\0" || Prefs.GetString(key, "\u0001") == value) return value;
        return Unreadable(key, StoredText(key), "it is a number, not a text", defaultValue);
    }

    public static void SetString(string key, string? value) => Prefs.SetString(key, value ?? "");

    public static long GetLong(string key, long defaultValue)
    {
        var text = GetString(key, null);
        if (text == null) return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        return Unreadable(key, text, "it is not a whole number", defaultValue);
    }

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static T GetData<T>(string key, T defaultValue)
    {
        var text = GetString(key, null);
        if (text == null) return defaultValue;
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, StoreJson.Options);
            return value ?? Unreadable(key, text, "it holds no record", defaultValue);
        }
        catch (JsonException e)
        {
            return Unreadable(key, text, e.Message, defaultValue);
        }
    }

    public static void SetData<T>(string key, T data) => SetString(key, StoreJson.Serialize(data));

    /// <summary>The stored list, or the very default list when the key is missing or cannot be read. Null entries are dropped.</summary>
    public static List<T> GetList<T>(string key, List<T> defaultValue)
    {
        var text = GetString(key, null);
        if (text == null) return defaultValue;
        List<T> list;
        try
        {
            list = JsonSerializer.Deserialize<ListItem<T>>(text, StoreJson.Options).data ?? new List<T>();
        }
        catch (JsonException e)
        {
            return Unreadable(key, text, e.Message, defaultValue);
        }
        if (list.RemoveAll(entry => entry == null) > 0) KeepUnreadable(key, "it holds empty entries, which were left out");
        return list;
    }

    public static void SetList<T>(string key, List<T> data) => SetData(key, new ListItem<T>(data));

    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static void DeleteKey(string key) => Prefs.DeleteKey(key);
    public static void DeleteAll() => Prefs.DeleteAll();

    /// <summary>Writes everything to disk now.</summary>
    public static void Save() => Prefs.Save();

    /// <summary>
    /// For a reader that found the value under <paramref name="key"/> unusable after it parsed (a record
    /// without its id): keeps the stored text under a side key and logs why, once per key and run. The
    /// reader then goes on with its default, and its next write replaces the damaged value.
    /// </summary>
    public static void KeepUnreadable(string key, string reason)
    {
        if (Prefs.HasKey(key)) Unreadable(key, StoredText(key), reason, 0);
    }

    static T Unreadable<T>(string key, string text, string reason, T fallback)
    {
        if (!reported.Add(key)) return fallback;
        var aside = SideKey(key, text);
        if (!Prefs.HasKey(aside)) Prefs.SetString(aside, text);
        Log.Warning($"[LocalStore] the value under \"{key}\" could not be read ({reason}); it is kept under \"{aside}\" and starts afresh");
        return fallback;
    }

    // The first side key that is free or already holds this very text: an older copy is never overwritten.
    static string SideKey(string key, string text)
    {
        for (var n = 1; ; n++)
        {
            var aside = key + UnreadableMark + n.ToString(CultureInfo.InvariantCulture);
            if (!Prefs.HasKey(aside) || Prefs.GetString(aside, "") == text) return aside;
        }
    }

    // The stored value as text, whichever type it was stored as.
    static string StoredText(string key)
    {
        var text = Prefs.GetString(key, "\0");
        if (text != "\0" || Prefs.GetString(key, "\u0001") == text) return text;
        var number = Prefs.GetInt(key, 0);
        if (number != 0 || Prefs.GetInt(key, 1) == 0) return number.ToString(CultureInfo.InvariantCulture);
        return Prefs.GetFloat(key, 0).ToString("R", CultureInfo.InvariantCulture);
    }
}
