namespace Tarnwick.Game.Platform.Channel;

/// <summary>The channel module of this build; set once when the module registers itself.</summary>
public static class ChannelModule
{
    public static IChannelModuleInstaller? currentChannel { get; set; }
}
