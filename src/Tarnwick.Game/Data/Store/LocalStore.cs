using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tarnwick.Engine.Storage;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The device-wide store over the preference store: ints, floats and strings as they are, longs as
/// decimal text, records as JSON text and lists as <c>{"data":[...]}</c>. It adds no prefix and no
/// error handling: a stored text that does not parse fails the read.
/// </summary>
public static class LocalStore
{
    static IPreferences? preferences;

    /// <summary>A list as one JSON object, <c>{"data":[...]}</c>.</summary>
    public struct ListItem<T>
    {
        public List<T> data;

        public ListItem(List<T> data) { this.data = data; }
    }

    static IPreferences Prefs => preferences ?? throw new InvalidOperationException("[LocalStore] no preference store; the host sets one at start");

    /// <summary>Sets the preference store underneath; the host calls it when it starts.</summary>
    public static void Init(IPreferences? store) => preferences = store;

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue) => Prefs.HasKey(key) ? Prefs.GetString(key, defaultValue ?? "") : defaultValue;

    public static void SetString(string key, string? value) => Prefs.SetString(key, value ?? "");

    public static long GetLong(string key, long defaultValue) =>
        long.Parse(GetString(key, defaultValue.ToString(CultureInfo.InvariantCulture)), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static T GetData<T>(string key, T defaultValue) => Prefs.HasKey(key) ? StoreJson.Deserialize<T>(Prefs.GetString(key)) : defaultValue;

    public static void SetData<T>(string key, T data) => SetString(key, StoreJson.Serialize(data));

    /// <summary>The stored list, or the very default list when the key is missing.</summary>
    public static List<T> GetList<T>(string key, List<T> defaultValue) =>
        Prefs.HasKey(key) ? StoreJson.Deserialize<ListItem<T>>(Prefs.GetString(key)).data ?? new List<T>() : defaultValue;

    public static void SetList<T>(string key, List<T> data) => SetData(key, new ListItem<T>(data));

    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static void DeleteKey(string key) => Prefs.DeleteKey(key);
    public static void DeleteAll() => Prefs.DeleteAll();

    /// <summary>Writes everything to disk now.</summary>
    public static void Save() => Prefs.Save();
}
