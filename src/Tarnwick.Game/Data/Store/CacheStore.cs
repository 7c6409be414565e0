namespace Tarnwick.Game.Data.Store;

/// <summary>Values that survive a scene change but not a restart; nothing here is ever written to disk.</summary>
public static class CacheStore
{
    static readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);

    /// <summary>A value stored under another type fails with a cast error; use one type per key.</summary>
    public static T GetCacheObject<T>(string key, T defaultValue) => cache.TryGetValue(key, out var value) ? (T)value! : defaultValue;

    public static void SetCacheObject<T>(string key, T data)
    {
        cache.Remove(key);
        cache.Add(key, data);
    }

    public static int GetInt(string key, int defaultValue) => GetCacheObject(key, defaultValue);
    public static void SetInt(string key, int value) => SetCacheObject(key, value);
    public static float GetFloat(string key, float defaultValue) => GetCacheObject(key, defaultValue);
    public static void SetFloat(string key, float value) => SetCacheObject(key, value);
    public static string GetString(string key, string defaultValue) => GetCacheObject(key, defaultValue);
    public static void SetString(string key, string value) => SetCacheObject(key, value);
    public static bool HasKey(string key) => cache.ContainsKey(key);
    public static void DeleteKey(string key) => cache.Remove(key);
    public static void DeleteAll() => cache.Clear();
}
