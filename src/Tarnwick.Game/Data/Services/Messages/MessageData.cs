namespace Tarnwick.Game.Data.Services.Messages;

/// <summary>One system message as stored under "MessageStore".</summary>
public struct MessageData
{
    public string messageConfigID;
    public bool isReceived;
    public bool isRead;
    /// <summary>The start of the day it was added.</summary>
    public long dateTime;
}
