using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.DoubleIncome.Screens;

/// <summary>
/// The double-income dialog the ad car opens: the rosette, how long the tolls stay doubled, the
/// five-ad progress and the blue button.
/// </summary>
public static class DoubleIncomeADLayout
{
    public const string Title = "双倍收益";
    public const string Blurb = "所有收费亭的收费翻倍";

    public static DoubleIncomeADUI Build(Transform parent, CounterFlyTargets targets)
    {
        var time = BoostDialogParts.BigNumber("DoubleIncomeTime", BoostIcons.Clock, out var duration, "10:00");
        var d = ADCarDialog.Build(parent, targets, "DoubleIncome", "DoubleIncomeADPanel", Title, BoostIcons.DoubleIncome, Blurb, time);
        return d.Panel.Add(new DoubleIncomeADUI
        {
            uiName = UINameEnum.DoubleIncomeAD,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = d.Close,
            confirmBtn = d.Confirm,
            confirmText = d.ConfirmText,
            durationText = duration,
            leftCount = d.LeftCount,
            progress = d.Progress,
        });
    }
}
