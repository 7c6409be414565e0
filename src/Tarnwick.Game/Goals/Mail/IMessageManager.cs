namespace Tarnwick.Game.Goals.Mail;

/// <summary>The mail box as other parts of the game see it: send a system message, ask whether anything is unread.</summary>
public interface IMessageManager
{
    /// <summary>After the letters changed (added, read, claimed or cleared).</summary>
    event Action? OnUpdateMessage;

    /// <summary>Adds a system message of that kind; ignored before the mail box has started.</summary>
    void SendNewMessage(string configID);

    /// <summary>Some letter is unread.</summary>
    bool HasNewMessage();
}
