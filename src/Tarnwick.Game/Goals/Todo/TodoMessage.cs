namespace Tarnwick.Game.Goals.Todo;

/// <summary>
/// One waiting prompt. The booth kinds carry the booth number as text, a finished city its map id
/// and city id, a news event nothing.
/// </summary>
public sealed class TodoMessage(TodoMessageType todoMessageType, params string[] messageInfo)
{
    public TodoMessageType todoMessageType { get; } = todoMessageType;
    public string[] messageInfo { get; } = messageInfo;

    /// <summary>Two prompts are the same when they are of one kind: at most one of each kind waits.</summary>
    public static bool CompareMessage(TodoMessage a, TodoMessage b) => a.todoMessageType == b.todoMessageType;
}
