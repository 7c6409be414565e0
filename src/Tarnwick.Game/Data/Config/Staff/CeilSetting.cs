/*
 * Holds the ceil items and finds them by id or by rarity. Prepare must run before either id
 * lookup, since both read ceilMap; the rarity filter and the full list read ceilArr and work
 * without it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The ceil items.</summary>
public sealed class CeilSetting : ICeilSetting
{
    public const string FileName = "CeilSetting.json";

    public CeilConfig[] ceilArr = [];
    [JsonIgnore] public readonly Dictionary<string, CeilConfig> ceilMap = new();

    /// <summary>Indexes the items; a doubled id ends the indexing there.</summary>
    public void Prepare()
    {
        // Cleared first so that a second run does not report every row as doubled.
        ceilMap.Clear();
        for (var i = 0; i < ceilArr.Length; i++)
        {
            if (ceilMap.TryAdd(ceilArr[i].ceilID, ceilArr[i])) continue;
            Log.Error(ConfigException.Format(FileName, $"ceilArr[{i}]", $"ceilID \"{ceilArr[i].ceilID}\" is listed twice; the rows from here on are not indexed"));
            return;
        }
    }

    public CeilConfig? GetCeilConfig(string ceilID)
    {
        if (ceilMap.TryGetValue(ceilID, out var config)) return config;
        Log.Warning("ceilID:" + ceilID + ", no exist");
        return null;
    }

    /// <summary>
    /// Same lookup as GetCeilConfig but without the warning, for ids that may be missing.
    /// </summary>
    public bool TryGetCeilConfig(string ceilID, [NotNullWhen(true)] out CeilConfig? config) => ceilMap.TryGetValue(ceilID, out config);

    public CeilConfig[] GetAllCeilConfig() => ceilArr;

    /// <summary>
    /// Builds a new list on each call, in table order, which the caller may change freely. It is
    /// empty when no item has the rarity, and it includes rows that Prepare left unindexed.
    /// </summary>
    public List<CeilConfig> GetCeilConfigByColor(Rarity ceilRarity)
    {
        var list = new List<CeilConfig>();
        foreach (var c in ceilArr)
            if (c.rarity == ceilRarity) list.Add(c);
        return list;
    }
}
