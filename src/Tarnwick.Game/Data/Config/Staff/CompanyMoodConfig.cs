namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The bubble shown over a resting hero in one mood.</summary>
public sealed class CompanyMoodConfig
{
    public CompanyMoodType moodType;
    public string moodPrefab = "";
}
