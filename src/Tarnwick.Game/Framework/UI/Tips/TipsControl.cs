using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Shop;

namespace Tarnwick.Game.Framework.UI.Tips;

/// <summary>
/// The tips panel: short text lines, reward banners and the item info bubble. Reached by class;
/// it stays open over every screen and never takes the focus.
/// </summary>
public partial class TipsControl : BasePanelUI
{
    /// <summary>Shows a text line; a duration of 0 or less means the default.</summary>
    public void SetTip(string tipStr, float duration) => AddTip(tipStr, duration);

    /// <summary>Shows the type's text, looked up and formatted with the arguments.</summary>
    public void SetTipType(TipsType tipType, string[]? args) => AddTypedTip(tipType, args);

    public void SetRewardTip(BoxReward boxReward) => SetRewardTip([boxReward]);

    public void SetRewardTip(List<BoxReward> boxRewards) => QueueRewards(boxRewards);

    /// <summary>Shows the next banner of waiting rewards, if any.</summary>
    public void CheckResidueRewardTip() => ShowNextBanner();

    public void SetItemInfoTip(Transform itemTran, string title, string? desc) => ShowInfo(itemTran, title, desc);

    /// <summary>Info bubble for a hero card or a ceil card; <paramref name="arg"/> is its id.</summary>
    public void SetItemInfoTip(Transform itemTran, TipsType tipType, string arg) => ShowTypedInfo(itemTran, tipType, arg);
}
