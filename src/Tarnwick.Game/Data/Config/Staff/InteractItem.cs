using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>An interaction point of a room layout and the mood a hero shows there.</summary>
public sealed class InteractItem
{
    public SceneObject? InteractObject;
    public CompanyMoodType moodType;
}
