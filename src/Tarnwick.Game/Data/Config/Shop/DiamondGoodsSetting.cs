/*
 * Holds the diamond products and finds one by its store id. Prepare indexes them in
 * diamondGoodsMap and reports a doubled id, while the lookup here walks the array and does not
 * depend on that index.
 */
using System.Text.Json.Serialization;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Shop;

/// <summary>The diamond products of the store.</summary>
public sealed class DiamondGoodsSetting : IDiamondGoodsSetting
{
    public const string FileName = "DiamondGoodsSetting.json";

    public DiamondGoodsConfig[] DiamondArr = [];
    [JsonIgnore] public readonly Dictionary<string, DiamondGoodsConfig> diamondGoodsMap = new();

    public void Prepare()
    {
        diamondGoodsMap.Clear();
        for (var i = 0; i < DiamondArr.Length; i++)
        {
            if (diamondGoodsMap.TryAdd(DiamondArr[i].goodsID, DiamondArr[i])) continue;
            Log.Error(ConfigException.Format(FileName, $"DiamondArr[{i}]", $"goodsID \"{DiamondArr[i].goodsID}\" is listed twice; the rows from here on are not indexed"));
            return;
        }
    }

    /// <summary>
    /// Returns the first match in table order, so it also finds rows that follow a doubled id. A
    /// miss gives null without a log.
    /// </summary>
    public DiamondGoodsConfig? GetDiamondGoodsConfigByGoodsID(string goodsID)
    {
        foreach (var g in DiamondArr)
            if (g.goodsID == goodsID) return g;
        return null;
    }

    public DiamondGoodsConfig[] GetAllDiamondGoodsConfig() => DiamondArr;
}
