/*
 * Holds the loot box rows and finds one by box type. Prepare rebuilds boxMap from boxArr, and
 * GetBoxConfig reads only that map, so it must run first and again after the rows change.
 * GetAllBoxConfig hands out the array itself, not a copy.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>The loot boxes.</summary>
public sealed class BoxSetting : IBoxSetting
{
    public const string FileName = "BoxSetting.json";

    public BoxConfig[] boxArr = [];
    [JsonIgnore] public readonly Dictionary<BoxType, BoxConfig> boxMap = new();

    /// <summary>Indexes the boxes; a doubled type stops the indexing there.</summary>
    public void Prepare()
    {
        boxMap.Clear();
        for (var i = 0; i < boxArr.Length; i++)
        {
            // The first row of a type wins: for Low, High, Low, Legend the loop ends at row 2 and
            // Legend is not indexed.
            if (boxMap.TryAdd(boxArr[i].boxType, boxArr[i])) continue;
            Log.Error(ConfigException.Format(FileName, $"boxArr[{i}]", $"box {boxArr[i].boxType} is listed twice; the rows from here on are not indexed"));
            return;
        }
    }

    public BoxConfig? GetBoxConfig(BoxType boxType)
    {
        if (boxMap.TryGetValue(boxType, out var box)) return box;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "boxID:{0}, no exist", boxType));
        return null;
    }

    public BoxConfig[] GetAllBoxConfig() => boxArr;
}
