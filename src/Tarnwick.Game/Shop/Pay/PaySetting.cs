using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Shop.Pay;

/// <summary>The products this build sells in the store. Starts empty; the build adds its own.</summary>
public sealed class PaySetting
{
    public Dictionary<string, ProductSettingInfo> productDict { get; } = new(StringComparer.Ordinal);

    /// <summary>Adds a product; an id already listed keeps its first entry.</summary>
    public void AddProductInfo(ProductSettingInfo info)
    {
        if (productDict.ContainsKey(info.productID))
        {
            Log.Warning("PaySetting.AddProductInfo: already add productID (" + info.productID + ")");
            return;
        }
        productDict.Add(info.productID, info);
    }
}
