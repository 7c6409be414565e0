/*
 * Stands for no account row: the flag starts false, both texts null.
 */
namespace Tarnwick.Game.Platform.Channel;

/// <summary>No channel row.</summary>
public sealed class EmptyChannelSettingUI : IChannelSettingUI
{
    public bool enableCustonIdShow { get; set; }
    public string? idName { get; set; }
    public string? custonID { get; set; }
}
