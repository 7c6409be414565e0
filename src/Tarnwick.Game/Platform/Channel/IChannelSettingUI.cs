namespace Tarnwick.Game.Platform.Channel;

/// <summary>An extra account row the settings panel shows for a channel.</summary>
public interface IChannelSettingUI
{
    bool enableCustonIdShow { get; }
    string? idName { get; }
    string? custonID { get; }
}
