/*
 * Builds the play-time notice as an inactive dialog under the given parent and returns the panel
 * component added to it, with its name, layer and quit button already set.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Platform.Compliance.Screens;

/// <summary>The play-time notice: the moon and clock, the rule in plain words, and the one button that quits.</summary>
public static class AntiAddictionNotifyLayout
{
    public const string Note = "未成年人只能在周五、周六、周日和法定节假日的 20:00 至 21:00 进行游戏。现在不是可以游戏的时间，早点休息，下次再来收费站吧！";

    public static AntiAddictionNotifyUI Build(Transform parent)
    {
        var picture = Kit.Row(Kit.Picture(ComplianceIcons.MoonClock, 220));
        var note = Kit.Label(Note, TextStyle.Body, out var noteText);
        noteText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var confirm = Kit.Button("退出游戏", Tone.Neutral, out var confirmBtn);
        confirm.SceneObject.Name = "AntiAddictionQuit";

        var dialog = Kit.Dialog("健康游戏提示", out var close, picture, note, Kit.Row(confirm));
        // Kit.Dialog supplies a close button as well; hiding it leaves quitting as the only button
        // on the notice.
        close.SceneObject.SetActive(false);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // Left inactive so that building the panel does not show the notice; it appears only once
        // opened.
        dialog.SceneObject.SetActive(false);
        return dialog.Add(new AntiAddictionNotifyUI
        {
            uiName = UINameEnum.AntiAddictionNotifyUI,
            uiInfo = new UIInfo(UILayerEnum.PopUpWindow),
            confirmBtn = confirmBtn,
        });
    }
}
