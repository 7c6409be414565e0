using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Etc.Screens;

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
        var picture = BoostDialogParts.Illustration(BoostIcons.DoubleIncome, out _);
        var blurb = Kit.Label(Blurb, TextStyle.Heading, out var blurbText);
        TextLabel.Localise(blurbText);
        var time = BoostDialogParts.BigNumber("DoubleIncomeTime", BoostIcons.Clock, out var duration, "10:00");
        var progress = AdProgressLayout.Build("DoubleIncome", targets, out var row);

        var confirm = Kit.AdButton("领 取", out var confirmButton, 460);
        confirm.SceneObject.Name = "DoubleIncomeConfirmButton";
        var confirmText = BoostDialogParts.ButtonText(confirm);
        var leftCount = BoostDialogParts.LeftCount("DoubleIncomeLeftCount", out var leftCountText);

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, time, progress, Kit.Row(confirm), leftCount);
        dialog.SceneObject.Name = "DoubleIncomeADPanel";
        close.SceneObject.Name = "DoubleIncomeCloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new DoubleIncomeADUI
        {
            uiName = UINameEnum.DoubleIncomeAD,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = close,
            confirmBtn = confirmButton,
            confirmText = confirmText,
            durationText = duration,
            leftCount = leftCountText,
            progress = row,
        });
    }
}
