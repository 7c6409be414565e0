namespace Tarnwick.Game.Data.Services.Staff;

/// <summary>A hero resting in a company room, and the room slot (a grid id) it sits in.</summary>
public sealed class HeroRoomInfo
{
    public string heroID = "";
    public string gridID = "";
}
