using Tarnwick.Game.Data.Config.Staff;

namespace Tarnwick.Game.Art.Company;

/// <summary>One piece of a room's furniture: what it is, where it stands (centre x, bottom y above the floor line) and the mood of using it.</summary>
public sealed record RoomPart(string Kind, float X, float Width, float Height, CompanyMoodType Mood, float Lift = 0);

/// <summary>How a company room looks: its wall and floor, its furniture in grid order, and its special decor.</summary>
public sealed record RoomDesign(string Name, uint Wall, uint Floor, IReadOnlyList<RoomPart> Parts, bool Rooftop = false, bool Bath = false, bool Dark = false)
{
    public const float Width = 1000;
    public const float Height = 470;
    public const float FloorHeight = 84;
    /// <summary>How far figures may walk from the middle, keeping them inside the walls.</summary>
    public const float WalkWidth = 880;
}
