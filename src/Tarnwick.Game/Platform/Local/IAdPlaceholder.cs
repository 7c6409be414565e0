namespace Tarnwick.Game.Platform.Local;

/// <summary>What the local ad plugin shows in place of an ad.</summary>
public interface IAdPlaceholder
{
    /// <summary>Shows a video placeholder for the given real seconds; exactly one of the two callbacks runs, once.</summary>
    void ShowVideo(float seconds, Action watchedToEnd, Action skipped);

    /// <summary>Shows a popup placeholder until the player closes it.</summary>
    void ShowPopup(Action closed);
}
