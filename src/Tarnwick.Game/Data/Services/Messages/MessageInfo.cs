using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Data.Services.Messages;

/// <summary>
/// One mail-box entry as the screens see it: a system message (<see cref="messageConfig"/>) or a
/// mail (<see cref="mailConfig"/>). Known by identity; the message manager updates its flags and then tells the service.
/// </summary>
public sealed class MessageInfo
{
    public MessageConfig? messageConfig;
    public MailConfig? mailConfig;
    public bool isReceived;
    public bool isRead;
    /// <summary>The start of the day the entry was added.</summary>
    public long dateTime;
}
