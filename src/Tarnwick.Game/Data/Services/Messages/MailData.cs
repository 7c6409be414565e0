using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Messages;

/// <summary>One mail as stored under "MailStore": its whole content travels with it.</summary>
public struct MailData
{
    public string title;
    public string desc;
    public MessageReward? reward;
    public bool isReceived;
    public bool isRead;
    /// <summary>The start of the day it was written.</summary>
    public long dateTime;
}
