/*
 * Holds the activity box rows and finds one by id. Prepare fills boxMap from boxArr and has to run
 * before GetActivityBoxConfig can find anything; the full list comes straight from the array and
 * needs no preparing.
 */
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>The limited activity boxes.</summary>
public sealed class ActivityBoxSetting : IActivityBoxSetting
{
    public const string FileName = "ActivityBoxSetting.json";

    public ActivityBoxConfig[] boxArr = [];
    [JsonIgnore] public readonly Dictionary<string, ActivityBoxConfig> boxMap = new();

    public void Prepare()
    {
        boxMap.Clear();
        for (var i = 0; i < boxArr.Length; i++)
        {
            if (boxMap.TryAdd(boxArr[i].activityBoxID, boxArr[i])) continue;
            // With ids A, B, A, C the index keeps the first A and B; C stays reachable only
            // through boxArr.
            Log.Error(ConfigException.Format(FileName, $"boxArr[{i}]", $"activityBoxID \"{boxArr[i].activityBoxID}\" is listed twice; the rows from here on are not indexed"));
            return;
        }
    }

    public ActivityBoxConfig? GetActivityBoxConfig(string boxID)
    {
        if (boxMap.TryGetValue(boxID, out var box)) return box;
        Log.Warning("boxID:" + boxID + ", no exist");
        return null;
    }

    public ActivityBoxConfig[] GetAllActivityBoxConfig() => boxArr;
}
