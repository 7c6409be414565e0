/*
 * Joins the event rows with their pictures and answers look-ups by event id. Prepare indexes the
 * pictures first, then Initialize parses the rows and copies each picture name into its event.
 * Until Initialize has run, eventConfigArr is empty and GetEventInfo finds nothing.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The news event table and the pictures of its events.</summary>
public sealed class EventSetting(TextAsset configFile, EventImageConfig[] eventImgArr) : IEventSetting
{
    public const string FileName = "EventSetting.json";
    public const string ImageFileName = "EventImageSetting.json";

    readonly Dictionary<string, EventImageConfig> eventImgMap = new();

    public TextAsset configFile { get; } = configFile;
    public EventImageConfig[] eventImgArr { get; } = eventImgArr;
    public EventConfig[] eventConfigArr { get; private set; } = [];

    /// <summary>Indexes the pictures when the table is loaded; two pictures for one id stop the load.</summary>
    public void Prepare()
    {
        // Cleared so that a second call does not report its own earlier entries as duplicates.
        eventImgMap.Clear();
        for (var i = 0; i < eventImgArr.Length; i++)
        {
            if (!eventImgMap.TryAdd(eventImgArr[i].id, eventImgArr[i]))
                throw new ConfigException(ImageFileName, $"eventImgArr[{i}]", $"event \"{eventImgArr[i].id}\" has two pictures");
        }
    }

    public void Initialize()
    {
        var rows = ConfigJson.ReadText<EventContainer>(configFile).list;
        // Filled locally and published only at the end, so a bad row leaves the previous
        // eventConfigArr in place.
        var events = new EventConfig[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            var details = new EventDetail[r.details.Count];
            // Copies each level, so the events share no detail objects with the parsed rows.
            for (var d = 0; d < details.Length; d++) details[d] = new EventDetail { buffID = r.details[d].buffID, duration = r.details[d].duration };
            events[i] = new EventConfig
            {
                id = r.id,
                title = r.title,
                desc = r.desc,
                gateNo = r.gateNo,
                eventImg = eventImgMap.TryGetValue(r.id, out var img) ? img.eventImg : "",
                destination = r.destination,
                heroIDs = new List<string>(r.heroIDs),
                roomID = r.roomID,
                targetType = ConfigEnum<TargetType>.Parse(r.targetType, configFile.name, $"list[{i}]", "targetType"),
                details = details,
            };
        }
        eventConfigArr = events;
    }

    public EventConfig? GetEventInfo(string id)
    {
        // Scans in table order, so the first of two rows with the same id wins.
        foreach (var e in eventConfigArr)
            if (e.id == id) return e;
        return null;
    }

    public EventImageConfig? GetEventImageConfig(string id)
    {
        // A missing picture is only logged, so callers must handle null.
        if (eventImgMap.TryGetValue(id, out var img)) return img;
        Log.Warning("eventid:" + id + ", no exist");
        return null;
    }
}

/// <summary>The picture file of the event table.</summary>
public sealed class EventImageFile
{
    public EventImageConfig[] eventImgArr = [];
}
