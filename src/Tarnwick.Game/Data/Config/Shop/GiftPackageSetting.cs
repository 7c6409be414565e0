/*
 * Holds the gift packages and finds one by package id or by store id. The package id lookup reads
 * the map that Prepare fills, so Prepare must run first; the store id lookup and the full list use
 * the array directly.
 */
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>The gift packages.</summary>
public sealed class GiftPackageSetting : IGiftPackageSetting
{
    public const string FileName = "GiftPackageSetting.json";

    public GiftPackageConfig[] GiftPackageArr = [];
    [JsonIgnore] public readonly Dictionary<string, GiftPackageConfig> GiftPackageMap = new();

    public void Prepare()
    {
        GiftPackageMap.Clear();
        for (var i = 0; i < GiftPackageArr.Length; i++)
        {
            if (GiftPackageMap.TryAdd(GiftPackageArr[i].packageID, GiftPackageArr[i])) continue;
            Log.Error(ConfigException.Format(FileName, $"GiftPackageArr[{i}]", $"packageID \"{GiftPackageArr[i].packageID}\" is listed twice; the rows from here on are not indexed"));
            // Rows before the doubled one stay indexed, so their lookups keep working.
            return;
        }
    }

    public GiftPackageConfig? GetGiftPackageConfig(string GiftPackageID)
    {
        if (GiftPackageMap.TryGetValue(GiftPackageID, out var package)) return package;
        Log.Warning("GiftPackageID:" + GiftPackageID + ", no exist");
        return null;
    }

    /// <summary>
    /// Scans the array because the map is keyed by packageID. The first row with that goodsID wins,
    /// and a miss gives null without a log.
    /// </summary>
    public GiftPackageConfig? GetGiftPackageConfigByGoodsID(string goodsID)
    {
        foreach (var p in GiftPackageArr)
            if (p.goodsID == goodsID) return p;
        return null;
    }

    public GiftPackageConfig[] GetAllGiftPackageConfig() => GiftPackageArr;
}
