using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Services.Messages;

namespace Tarnwick.Game.Goals.Mail;

/// <summary>One row of the mail list; <see cref="detailCanvas"/> is the shared detail block while this row is the open one.</summary>
public sealed class MessageItemInfo(int index, MessageInfo messageInfo, Action<int> spreadCallback)
{
    public int index { get; } = index;
    public MessageInfo messageInfo { get; } = messageInfo;
    public Action<int> spreadCallback { get; } = spreadCallback;
    public SceneObject? detailCanvas { get; set; }
}
