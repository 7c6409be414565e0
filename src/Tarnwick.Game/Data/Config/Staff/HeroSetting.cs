/*
 * Serves single heroes from a map by id, and the full or per-rarity lists from the array. Prepare
 * must run once heroArr is filled, or lookups by id find nothing. As Prepare stops at a doubled
 * id, the array can hold heroes that the map lacks.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Staff;

/// <summary>The heroes.</summary>
public sealed class HeroSetting : IHeroSetting
{
    public const string FileName = "HeroSetting.json";

    public HeroConfig[] heroArr = [];
    [JsonIgnore] public readonly Dictionary<string, HeroConfig> heroMap = new();

    /// <summary>Indexes the heroes; a doubled id ends the indexing there.</summary>
    public void Prepare()
    {
        heroMap.Clear();
        for (var i = 0; i < heroArr.Length; i++)
        {
            if (heroMap.TryAdd(heroArr[i].heroID, heroArr[i])) continue;
            // With the ids A, B, A, C the stop comes at index 2: A and B are found by id, C is
            // not, yet GetAllHeroConfig still returns all four rows.
            Log.Error(ConfigException.Format(FileName, $"heroArr[{i}]", $"heroID \"{heroArr[i].heroID}\" is listed twice; the rows from here on are not indexed"));
            return;
        }
    }

    public HeroConfig? GetHeroConfig(string heroID)
    {
        if (heroMap.TryGetValue(heroID, out var config)) return config;
        Log.Warning("heroID:" + heroID + ", no exist");
        return null;
    }

    public bool TryGetHeroConfig(string heroID, [NotNullWhen(true)] out HeroConfig? config) => heroMap.TryGetValue(heroID, out config);

    public HeroConfig[] GetAllHeroConfig() => heroArr;

    public List<HeroConfig> GetHeroConfigByColor(Rarity heroRarity)
    {
        var list = new List<HeroConfig>();
        foreach (var h in heroArr)
            if (h.rarity == heroRarity) list.Add(h);
        return list;
    }
}
