namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>Whether a tutorial runs now: popup ads keep out of its way. The tutorial runner answers it.</summary>
public interface IRunningTutorial
{
    /// <summary>The running tutorial's name; empty when none runs.</summary>
    string curTutorialName { get; }
}
