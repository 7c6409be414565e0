/*
 * Reads table JSON into objects and turns JSON errors into ConfigException with file, row and
 * reason. ReadText and ReadAsset differ only in their options; both go through Read, which uses
 * RowOf and Describe to build the error. The nested converters fix how enums, points and colours
 * are written, and both option sets share them. A converter only throws JsonException; the
 * serializer adds the path and line that Read then reports.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnwick.Game.Data.Config;

/// <summary>
/// How the tables are read. Config texts follow their row records loosely (unknown keys are skipped, absent
/// keys stay at zero); the setting files are ours alone, so a key that names no field is a typo and stops the load.
/// </summary>
public static class ConfigJson
{
    /// <summary>
    /// Skips unknown keys, so a misspelt key in a config text goes unreported and its field keeps
    /// its default.
    /// </summary>
    public static readonly JsonSerializerOptions TextOptions = Make(JsonUnmappedMemberHandling.Skip);
    public static readonly JsonSerializerOptions AssetOptions = Make(JsonUnmappedMemberHandling.Disallow);

    /// <summary>
    /// The row and setting classes use public fields, which the serializer ignores unless
    /// IncludeFields is set. An explicit null for a non-nullable field is refused, whereas an
    /// absent key leaves the field's initialiser in place: without holidayGameTimeStart the value
    /// stays 20.
    /// </summary>
    static JsonSerializerOptions Make(JsonUnmappedMemberHandling unmapped) => new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = unmapped,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new ExactEnumConverterFactory(), new Vector2Converter(), new ConfigColorConverter() },
    };

    /// <summary>Reads a config text in its list shape.</summary>
    public static TContainer ReadText<TContainer>(TextAsset asset) where TContainer : class => Read<TContainer>(asset, TextOptions);

    /// <summary>Reads a setting file into its asset's serialised fields.</summary>
    public static T ReadAsset<T>(TextAsset asset) where T : class => Read<T>(asset, AssetOptions);

    /// <summary>
    /// Only JsonException is translated; the ConfigException for a file holding a bare null passes
    /// through the catch unchanged.
    /// </summary>
    static T Read<T>(TextAsset asset, JsonSerializerOptions options) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(asset.text, options)
                ?? throw new ConfigException(asset.name, null, "the file holds null instead of an object");
        }
        catch (JsonException e)
        {
            throw new ConfigException(asset.name, RowOf(e.Path), Describe(e), e);
        }
    }

    /// <summary>"$.list[3].percent" names row "list[3]"; the field is in the reason.</summary>
    static string? RowOf(string? path)
    {
        // An error at the root belongs to no row, so the message then names just the file.
        if (string.IsNullOrEmpty(path) || path == "$") return null;
        var p = path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
        // The first closing bracket ends the outermost row: "$.list[3].details[1].duration" gives
        // "list[3]". A path without brackets is kept whole, so "$.diamond" gives "diamond".
        var close = p.IndexOf(']');
        return close > 0 ? p[..(close + 1)] : p;
    }

    static string Describe(JsonException e)
    {
        var where = e.LineNumber is long line ? $" (line {line + 1})" : "";
        var field = string.IsNullOrEmpty(e.Path) ? "" : $" at {e.Path}";
        // When the serializer wraps another exception, the inner message states the actual cause.
        var message = e.InnerException?.Message ?? e.Message;
        // The serializer's own text repeats the path and position; keep its first sentence.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message + field + where;
    }

    /// <summary>
    /// One registered factory serves all enum types by building the generic converter for the type
    /// asked for.
    /// </summary>
    sealed class ExactEnumConverterFactory : JsonConverterFactory
    {
        public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

        public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(ExactEnumConverter<>).MakeGenericType(typeToConvert))!;
    }

    sealed class ExactEnumConverter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Numbers are refused because a bare number would silently change meaning if the
            // enum's members were reordered.
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"{typeof(T).Name} must be written as a member name");
            var text = reader.GetString();
            // The match is case-sensitive: "PassTutorial" is accepted, "passTutorial" is not.
            return ConfigEnum<T>.TryParse(text, out var v) ? v : throw new JsonException($"\"{text}\" is not a {typeof(T).Name} member");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }

    sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a point is written as {\"x\": ..., \"y\": ...}");
            // A coordinate left out stays zero, so {"x": 3} gives (3, 0); a repeated key takes its
            // last value.
            var v = Vector2.Zero;
            // The loop has to stop on the closing brace, since the serializer expects a converter
            // to finish on the last token of its value.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString();
                reader.Read();
                switch (key)
                {
                    case "x": v.X = reader.GetSingle(); break;
                    case "y": v.Y = reader.GetSingle(); break;
                    // Unknown keys fail here even under TextOptions, because that option does not
                    // reach inside a custom converter.
                    default: throw new JsonException($"a point has only x and y, not \"{key}\"");
                }
            }
            return v;
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", value.X);
            writer.WriteNumber("y", value.Y);
            writer.WriteEndObject();
        }
    }

    sealed class ConfigColorConverter : JsonConverter<ConfigColor>
    {
        public override ConfigColor Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // Any other token leaves the text null, which TryParse refuses; the error then names
            // the token kind, such as Number.
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            return ConfigColor.TryParse(text, out var c) ? c : throw new JsonException($"a colour is written as \"#rrggbb\" or \"#rrggbbaa\", not {text ?? reader.TokenType.ToString()}");
        }

        /// <summary>
        /// Written with eight digits, so a colour read as "#ff8000" comes back as "#ff8000ff".
        /// </summary>
        public override void Write(Utf8JsonWriter writer, ConfigColor value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
