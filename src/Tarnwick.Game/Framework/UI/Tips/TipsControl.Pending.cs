using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Framework.UI.Tips;

// Placeholder bodies so the contract compiles for branches that merge it early.
public partial class TipsControl
{
    void AddTip(string text, float duration) { }
    void AddTypedTip(TipsType tipType, string[]? args) { }
    void QueueRewards(List<BoxReward> rewards) { }
    void ShowNextBanner() { }
    void ShowInfo(Transform itemTran, string title, string? desc) { }
    void ShowTypedInfo(Transform itemTran, TipsType tipType, string arg) { }
}
