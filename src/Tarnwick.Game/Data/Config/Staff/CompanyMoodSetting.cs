/*
 * Looks up the bubble row of a mood through a dictionary built from a plain array. The array must
 * be filled before Prepare runs; until then both lookups find nothing. One lookup logs a warning
 * on a miss, while the other only returns false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The mood bubbles of heroes in the company.</summary>
public sealed class CompanyMoodSetting : ICompanyMoodSetting
{
    public const string FileName = "CompanyMoodSetting.json";

    public CompanyMoodConfig[]? companyMoodArr;
    [JsonIgnore] public readonly Dictionary<CompanyMoodType, CompanyMoodConfig> companyMoodDic = new();

    /// <summary>Indexes the moods; of two rows with one mood the first wins.</summary>
    public void Prepare()
    {
        companyMoodDic.Clear();
        // A null array leaves the index empty, so later lookups miss instead of failing.
        if (companyMoodArr == null) return;
        foreach (var mood in companyMoodArr)
            if (!companyMoodDic.TryAdd(mood.moodType, mood)) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "moodType:{0}, is repeat", mood.moodType));
    }

    public void Initialize() { }

    public CompanyMoodConfig? GetCampanyMoodConfig(CompanyMoodType moodType)
    {
        if (companyMoodDic.TryGetValue(moodType, out var mood)) return mood;
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "moodType:{0}, no exist", moodType));
        return null;
    }

    public bool GetCampanyMoodPrefab(CompanyMoodType moodType, [NotNullWhen(true)] out string? moodPrefab)
    {
        // The result depends on the prefab and not on the row alone: a row whose moodPrefab is
        // null returns false too.
        moodPrefab = companyMoodDic.TryGetValue(moodType, out var mood) ? mood.moodPrefab : null;
        return moodPrefab != null;
    }
}
