namespace Tarnwick.Game.Platform.Analytics.Events;

/// <summary>Hero cards were added.</summary>
public struct AddHeroCard
{
    public string heroID;
    public int count;
}
