namespace Tarnwick.Game.Tutorial.Store;

/// <summary>Where a half-done tutorial resumes.</summary>
public sealed class RecurTutorialData
{
    public string tutorialName = "";
    public int recurIndex;
}
