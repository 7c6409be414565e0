namespace Tarnwick.Game.Platform.Channel;

/// <summary>What the ad plugin reports when a video closes, as JSON; a missing field reads false.</summary>
public struct MimoVideoADMsg
{
    /// <summary>The ad unit that played; not used.</summary>
    public string codeId;

    /// <summary>The reward was earned.</summary>
    public bool validity;

    public bool isSkip;
    public bool hasPlayAD;
}
