using System.Text.Json.Nodes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Tests.Framework;

namespace Tarnwick.Game.Tests.Data.Services;

/// <summary>A headless game with one account logged in over an in-memory preference store, and ways to read what was stored.</summary>
sealed class ServiceRig : IDisposable
{
    public const string User = "p";
    public static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.FromHours(8));

    public ServiceRig(DateTimeOffset? now = null, bool allowErrors = false)
    {
        Rt = new GameTestRuntime(allowErrors, now ?? Noon, GameTestRuntime.China);
        AccountLocalStore.SetUserId(User);
    }

    public GameTestRuntime Rt { get; }

    public long Today => DateUtil.GetCurDayZoneTimestamp();
    public long Now => DateUtil.GetCurSecZoneTimestamp();

    /// <summary>The stored text of an account key, or nothing when the key was never written.</summary>
    public string? Raw(string key) => Rt.Prefs.HasKey("XX-" + User + "_" + key) ? Rt.Prefs.GetString("XX-" + User + "_" + key) : null;

    public JsonNode Stored(string key) => JsonNode.Parse(Raw(key) ?? throw new InvalidOperationException(key + " was not written"))!;

    /// <summary>The rows of a key written in the store's list form.</summary>
    public JsonArray StoredList(string key) => Stored(key)["data"]!.AsArray();

    /// <summary>Writes a list the way an earlier run of the game would have left it.</summary>
    public void SeedList(string key, string rowsJson) => AccountLocalStore.SetString(key, "{\"data\":" + rowsJson + "}");

    /// <summary>Moves the clock on; the game's clock follows the real seconds that pass.</summary>
    public void Pass(TimeSpan span) => Rt.Clock.Advance(span);

    public void Dispose() => Rt.Dispose();

    public static TextAsset Text(string name, string json) => new(name, json);

    /// <summary>Maps with the given ids, in that order, each with the cities, roads and service areas the builder adds.</summary>
    public static MapConfig Maps(params MapInfo[] maps)
    {
        var config = new MapConfig { mapArr = maps.Select(m => new MapInfoAsset { mapConfig = m }).ToArray() };
        config.Initialize();
        return config;
    }

    public static MapInfo Map(string id, params (string from, string to)[] roads)
    {
        var map = new MapInfo { mapID = id };
        foreach (var (from, to) in roads) map.roadArr.Add(new RoadInfo { startCityID = from, endCityID = to });
        return map;
    }
}
