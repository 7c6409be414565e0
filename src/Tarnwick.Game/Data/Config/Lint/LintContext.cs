/*
 * Carries the loaded tables, the known ids and the growing problem list through all lint passes of
 * one run. The constructor gathers the ids once; the rules then call Check or a lookup helper such
 * as Hero or Map, and a failure ends in Report, which appends to the list that ConfigLint returns.
 */
using Tarnwick.Game.Data.Config.Map;

namespace Tarnwick.Game.Data.Config.Lint;

/// <summary>What every rule needs: the tables, the ids they may point to, and the list of problems found.</summary>
public sealed class LintContext
{
    readonly List<ConfigProblem> problems = new();

    /// <summary>
    /// The settings must be initialized before this runs: the sets copy the ids as they stand now,
    /// and rows loaded later would be reported as unknown.
    /// </summary>
    public LintContext(ConfigInstaller config)
    {
        Config = config;
        foreach (var h in config.heroSetting.heroArr) HeroIds.Add(h.heroID);
        foreach (var c in config.ceilSetting.ceilArr) CeilIds.Add(c.ceilID);
        foreach (var r in config.companySetting.GetAllCampanyRoomConfig()) RoomIds.Add(r.roomID);
        foreach (var m in config.mapConfig.mapList)
        {
            MapIds.Add(m.mapID);
            // Pools the cities of all maps, so CityIds tells that a city exists somewhere; a map's
            // cityDict answers for that map alone.
            foreach (var city in m.cityArr) CityIds.Add(city.cityID);
        }
    }

    public ConfigInstaller Config { get; }
    public HashSet<string> HeroIds { get; } = new(StringComparer.Ordinal);
    public HashSet<string> CeilIds { get; } = new(StringComparer.Ordinal);
    public HashSet<string> RoomIds { get; } = new(StringComparer.Ordinal);
    public HashSet<string> MapIds { get; } = new(StringComparer.Ordinal);
    public HashSet<string> CityIds { get; } = new(StringComparer.Ordinal);
    public IReadOnlyList<ConfigProblem> Problems => problems;

    public MapInfo? FirstMap => Config.mapConfig.mapList.Count > 0 ? Config.mapConfig.mapList[0] : null;

    public void Report(string file, string row, string reason) => problems.Add(new ConfigProblem(file, row, reason));

    /// <summary>
    /// Does not throw on a failed rule, so the caller goes on. The reason text is built before the
    /// call, so its expressions must be valid even when ok is true.
    /// </summary>
    public void Check(bool ok, string file, string row, string reason)
    {
        if (!ok) Report(file, row, reason);
    }

    public void Buff(string id, string file, string row, string field) =>
        Check(Config.buffSetting.GetBuffInfo(id) != null, file, row, $"{field} \"{id}\" names no buff");

    public void Hero(string id, string file, string row, string field) =>
        Check(HeroIds.Contains(id), file, row, $"{field} \"{id}\" names no hero");

    public void Ceil(string id, string file, string row, string field) =>
        Check(CeilIds.Contains(id), file, row, $"{field} \"{id}\" names no ceil item");

    public void Card(string id, string file, string row, string field) =>
        Check(HeroIds.Contains(id) || CeilIds.Contains(id), file, row, $"{field} \"{id}\" names no hero or ceil item");

    /// <summary>An empty map id means "no map" where the tables allow it.</summary>
    public void MapOrEmpty(string id, string file, string row, string field) =>
        Check(id.Length == 0 || MapIds.Contains(id), file, row, $"{field} \"{id}\" names no map");

    public void Map(string id, string file, string row, string field) =>
        Check(MapIds.Contains(id), file, row, $"{field} \"{id}\" names no map");
}
