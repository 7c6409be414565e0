/*
 * Reads a JSON settings file and writes the fields it names onto the ClientSetting and GameSetting
 * objects passed in. The path overload loads the text, the TextAsset overload parses it and picks
 * the object for each section, and Set finds the field by reflection and converts the value to its
 * type. Fields are written one by one in file order, so an error midway leaves the earlier ones
 * changed; Check takes the same path with throwaway objects.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnwick.Game.Data.Config.Build;

/// <summary>
/// A settings file given on the command line, laid over the shipped build and game settings:
/// <c>{"ClientSetting": {"isInPurchasing": true}, "GameSetting": {"enableTutorial": false}}</c>.
/// Only the fields it names change; a name that is no field stops the start.
/// </summary>
public static class BuildSettingsOverlay
{
    public static void Apply(string path, ClientSetting client, GameSetting game)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("settings file not found", path);
        Apply(new TextAsset(Path.GetFileName(path), File.ReadAllText(path)), client, game);
    }

    /// <summary>Throws the <see cref="ConfigException"/> that <see cref="Apply(TextAsset, ClientSetting, GameSetting)"/> would, changing nothing.</summary>
    public static void Check(TextAsset overlay) => Apply(overlay, new ClientSetting(), new GameSetting());

    public static void Apply(TextAsset overlay, ClientSetting client, GameSetting game)
    {
        JsonObject root;
        try
        {
            // Comments and trailing commas are accepted. An array, a bare value or the literal
            // null can parse without error but is no JsonObject, so the null check has to refuse
            // it.
            root = JsonNode.Parse(overlay.text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new ConfigException(overlay.name, null, "a settings file is one JSON object");
        }
        catch (JsonException e)
        {
            throw new ConfigException(overlay.name, null, e.Message, e);
        }
        foreach (var (key, value) in root)
        {
            object target = key switch
            {
                nameof(ClientSetting) => client,
                nameof(GameSetting) => game,
                _ => throw new ConfigException(overlay.name, key, "no such section; a settings file holds ClientSetting and GameSetting"),
            };
            if (value is not JsonObject fields) throw new ConfigException(overlay.name, key, "expects an object of fields");
            foreach (var (name, fieldValue) in fields) Set(overlay.name, key, target, name, fieldValue);
        }
    }

    static void Set(string file, string section, object target, string name, JsonNode? value)
    {
        // The match is case-sensitive and covers public instance fields only, so properties and
        // the constant FileName are refused as unknown names.
        var field = target.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new ConfigException(file, section, $"\"{name}\" is not a {section} field");
        try
        {
            // JSON null gives null here for a string field, while for a bool or number Deserialize
            // throws the JsonException handled below.
            var converted = value.Deserialize(field.FieldType, ConfigJson.AssetOptions)
                ?? throw new ConfigException(file, section, $"{name} cannot be null");
            field.SetValue(target, converted);
        }
        catch (JsonException e)
        {
            throw new ConfigException(file, section, $"{name} must be {Expected(field.FieldType)}, not {value?.ToJsonString() ?? "null"}", e);
        }
    }

    /// <summary>
    /// IsPrimitive is also true for bool, float and double, so those must be tested first. Setting
    /// buildCode to true reads "buildCode must be a whole number, not true".
    /// </summary>
    static string Expected(Type type) =>
        type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text in quotes"
        : type.IsEnum ? "one of " + string.Join(", ", Enum.GetNames(type))
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type.IsPrimitive ? "a whole number"
        : "a " + type.Name;
}
