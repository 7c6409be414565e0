using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.Local;

/// <summary>
/// The analytics library, kept on this computer: once started, each event and profile change is one
/// JSON line in "analytics/events.log" under the data folder. Events sent before the start are not
/// recorded, as the start waits for the player's consent. Writing never throws into the game.
/// </summary>
public sealed class LocalAnalyticsSdk(string dataFolder) : IAnalyticsSdk
{
    public const string FileName = "analytics/events.log";
    public const long MaxBytes = 512 * 1024;

    bool logEnabled;
    string channelId = "";
    string? userId;

    public static LocalAnalyticsSdk InDataFolder() => new(Runtime.Current.App.DataPath);

    public BoundedTextFile File { get; } = new(Path.Combine(dataFolder, FileName), MaxBytes);
    public bool IsStarted { get; private set; }

    public void SetLogEnabled(bool enabled) => logEnabled = enabled;

    public void Init(string appKey, string channelId)
    {
        this.channelId = channelId;
        IsStarted = true;
    }

    public void ProfileSignIn(string userId)
    {
        this.userId = userId;
        Write(JsonLine.Write(json =>
        {
            JsonLine.WriteTime(json);
            json.WriteString("profile", "signIn");
            json.WriteString("user", userId);
        }));
    }

    public void ProfileSignOff()
    {
        Write(JsonLine.Write(json =>
        {
            JsonLine.WriteTime(json);
            json.WriteString("profile", "signOff");
            json.WriteString("user", userId ?? "");
        }));
        userId = null;
    }

    public void OnEvent(string eventId, Dictionary<string, string> attributes) => WriteEvent(eventId, attributes, null);

    public void OnEventValue(string eventId, Dictionary<string, string> attributes, int value) => WriteEvent(eventId, attributes, value);

    void WriteEvent(string eventId, Dictionary<string, string> attributes, int? value)
    {
        if (!IsStarted) return;
        Write(JsonLine.Write(json =>
        {
            JsonLine.WriteTime(json);
            json.WriteString("event", eventId);
            json.WriteString("channel", channelId);
            if (userId != null) json.WriteString("user", userId);
            if (value is { } v) json.WriteNumber("value", v);
            JsonLine.WriteMap(json, "attributes", attributes);
        }));
    }

    void Write(string line)
    {
        if (!IsStarted) return;
        if (File.Append(line) && logEnabled) Log.Debug("[analytics] " + line);
    }
}
