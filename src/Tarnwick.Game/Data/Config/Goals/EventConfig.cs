namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One kind of news event. <c>details[L - 1]</c> describes level L; events start at levels 1 to 3.</summary>
public sealed class EventConfig
{
    public string id = "";
    public string title = "";
    /// <summary>A format text into which the screens put the buff's percent.</summary>
    public string desc = "";
    public int gateNo;
    public string eventImg = "";
    public string destination = "";
    public List<string> heroIDs = new();
    public string roomID = "";
    public TargetType targetType;
    public EventDetail[] details = [];
}

/// <summary>One level of an event: the buff it applies and how long it lasts in seconds.</summary>
public sealed class EventDetail
{
    public string buffID = "";
    public int duration;
}

/// <summary>An event row as written.</summary>
public sealed class EventConfigUnParse
{
    public string id = "";
    public string title = "";
    public string desc = "";
    public int gateNo;
    public string destination = "";
    public List<string> heroIDs = new();
    public string roomID = "";
    public string targetType = "";
    public List<EventDetail> details = new();
}

public sealed class EventContainer : ListContainer<EventConfigUnParse> { }

/// <summary>The picture of one event.</summary>
public sealed class EventImageConfig
{
    public string id = "";
    public string eventImg = "";
}
