using System.Diagnostics.CodeAnalysis;

namespace Tarnwick.Game.Data.Config.Staff;

public interface ICompanyMoodSetting
{
    /// <summary>The mood's row, or nothing with the log "moodType:{0}, no exist".</summary>
    CompanyMoodConfig? GetCampanyMoodConfig(CompanyMoodType moodType);

    /// <summary>True and the bubble template of the mood; false and nothing, silently.</summary>
    bool GetCampanyMoodPrefab(CompanyMoodType moodType, [NotNullWhen(true)] out string? moodPrefab);
}
