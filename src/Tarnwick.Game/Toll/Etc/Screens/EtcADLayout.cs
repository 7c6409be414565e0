/*
 * Creates every part of the dialog first, then stacks them in the order they are passed to
 * Kit.Dialog, and last attaches an EtcADUI that holds the parts which change. The texts and values
 * set here are only starting ones; EtcADUI overwrites the time, the bar, the confirm text and the
 * count when the panel is shown. No button is wired here, as EtcADUI adds the listeners in
 * OnCreated.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>
/// The ETC dialog: the lane and its card, the time left, the free refill filling up beside its
/// button, the five-ad progress, and the blue button that opens the lane.
/// </summary>
public static class EtcADLayout
{
    public const string Title = "ETC通道";
    /// <summary>
    /// The 0.6 seconds are written into the text, so a change to the boosted serving time must be
    /// made here as well.
    /// </summary>
    public const string Blurb = "开启后每个收费亭0.6秒过一辆车，收费直接入账";

    public static EtcADUI Build(Transform parent, CounterFlyTargets targets)
    {
        var picture = BoostDialogParts.Illustration(BoostIcons.EtcLane, out _);
        var blurb = Kit.Label(Blurb, TextStyle.Body, out var blurbText);
        TextLabel.Localise(blurbText);

        var time = BoostDialogParts.BigNumber("EtcLeftTime", BoostIcons.Clock, out var left, "00:00");

        var bar = Kit.Bar(out var refillBar, Tone.Buy, 420);
        bar.SceneObject.Name = "EtcRefillBar";
        refillBar.Label.Value = "免费充能";
        TextLabel.Localise(refillBar.Label);
        var refill = Kit.Button("免费开启", Tone.Buy, out var refillButton, BoostIcons.Bolt, 300);
        refill.SceneObject.Name = "EtcRefillButton";
        var refillRow = Kit.Row(Theme.Spacing.Medium, bar, refill);
        refillRow.SceneObject.Name = "EtcRefill";

        // The strip is only placed here; its row goes to EtcADUI, which lights the steps and
        // listens to the diamond button.
        var progress = AdProgressLayout.Build("Etc", targets, out var row);

        var confirm = Kit.AdButton("开启", out var confirmButton, 460);
        confirm.SceneObject.Name = "EtcConfirmButton";
        var confirmText = BoostDialogParts.ButtonText(confirm);
        var leftCount = BoostDialogParts.LeftCount("EtcLeftCount", out var leftCountText);

        var dialog = Kit.Dialog(Title, out var close, picture, blurb, time, refillRow, progress, Kit.Row(confirm), leftCount);
        dialog.SceneObject.Name = "EtcADPanel";
        close.SceneObject.Name = "EtcCloseButton";
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The dialog starts hidden, and EtcADUI.Update does nothing while its scene object is
        // inactive.
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new EtcADUI
        {
            uiName = UINameEnum.ETCAD,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            clostBtn = close,
            confirmBtn = confirmButton,
            confirmBtnText = confirmText,
            rechargeConfirmBtn = refillButton,
            rechargeProcessValue = refillBar,
            rechargeProcessBG = bar,
            etcLeftDuration = left,
            leftCount = leftCountText,
            progress = row,
        });
    }
}
