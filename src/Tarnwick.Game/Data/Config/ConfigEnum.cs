namespace Tarnwick.Game.Data.Config;

/// <summary>Enum members by their exact names, as the config texts write them. Numbers and other spellings are refused.</summary>
public static class ConfigEnum<T> where T : struct, Enum
{
    static readonly Dictionary<string, T> byName = Build();

    static Dictionary<string, T> Build()
    {
        var map = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<T>()) map[value.ToString()] = value;
        return map;
    }

    public static bool TryParse(string? text, out T value)
    {
        if (text != null && byName.TryGetValue(text, out value)) return true;
        value = default;
        return false;
    }

    /// <summary>Converts one enum text of a table row, or stops the load naming the row and the field.</summary>
    public static T Parse(string? text, string file, string row, string field) =>
        TryParse(text, out var value)
            ? value
            : throw new ConfigException(file, row, $"{field} \"{text}\" is not a {typeof(T).Name} member");
}
