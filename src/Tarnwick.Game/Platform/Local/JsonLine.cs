/*
 * Serialises one object to a string: Write opens and closes the root object around the caller's
 * body, which may use WriteTime and WriteMap to add properties.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tarnwick.Engine;

namespace Tarnwick.Game.Platform.Local;

/// <summary>One JSON object on one line, for the local report files.</summary>
static class JsonLine
{
    /// <summary>
    /// Relaxed escaping keeps Chinese text readable; line breaks inside strings are still escaped
    /// and indenting is off, so the result stays on one line.
    /// </summary>
    static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this block must end before the
        // buffer is read.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            body(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The game clock's time, when a game is running.</summary>
    public static void WriteTime(Utf8JsonWriter json)
    {
        // With no game running the property is left out, not filled from the system clock.
        if (Runtime.CurrentOrNull is { } runtime)
            json.WriteString("time", runtime.Time.Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }

    public static void WriteMap(Utf8JsonWriter json, string name, IReadOnlyDictionary<string, string> map)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in map) json.WriteString(key, value);
        json.WriteEndObject();
    }
}
