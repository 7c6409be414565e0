namespace Tarnwick.Game.Goals.Todo;

/// <summary>
/// The prompts the main page's to-do button offers, at most one of each kind, the highest kind first.
/// Kept in memory only: after a restart the list fills again from the next signals.
/// </summary>
public interface ITodoMessageManager
{
    /// <summary>(number of waiting prompts) after the list changed.</summary>
    event Action<int>? OnMessageRefresh;

    /// <summary>The prompt to show, or nothing.</summary>
    TodoMessage? GetTopestMessage();

    /// <summary>Removes the prompt on top; nothing when none waits.</summary>
    void RemoveLastMessage();

    /// <summary>Removes the waiting prompt of that kind, if any; what the button calls once its prompt was acted on.</summary>
    void RemoveMessage(TodoMessageType type);
}
