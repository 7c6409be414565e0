using Tarnwick.Game.Shop.Pay;

namespace Tarnwick.Game.Platform.Local.Sandbox;

/// <summary>The sandbox store's payment sheet; exactly one of the two callbacks runs, once.</summary>
public interface ISandboxStoreSheet
{
    void Show(StoreProduct product, Action pay, Action cancel);
}
