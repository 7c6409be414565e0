/*
 * Builds the cloud-save dialog in code and returns the SetCloudSaveDetailUI bound to its controls.
 * The choice, confirmation and progress blocks are all children of the same dialog, and the view's
 * ResetData decides which one is active. The view component is added last, once the controls and
 * the frame it requires exist.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.UI.Setting;

namespace Tarnwick.Game.Framework.UI.CloudSave;

/// <summary>
/// The cloud-save view over the settings dialog: the upload and download buttons, the confirmation
/// box and the progress line, one at a time, in a dialog of its own.
/// </summary>
public static class CloudSaveLayout
{
    public static SetCloudSaveDetailUI Build(Transform parent)
    {
        var function = Kit.Row(
            Kit.Button("上传存档", Tone.Buy, out var upload, SettingIcons.Upload, 370),
            Kit.Button("下载存档", Tone.Ad, out var download, SettingIcons.Download, 370));
        function.SceneObject.Name = "Function";

        var recheck = Kit.Column(
            Kit.Label("", TextStyle.Body, out var recheckLabel),
            Kit.Row(Kit.Button("取消", Tone.Neutral, out var cancel), Kit.Button("确认", Tone.Buy, out var confirm)));
        recheck.SceneObject.Name = "Recheck";
        recheck.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = Theme.Spacing.Large;
        // The inserted word carries its colour inside the string, from ColorUtil.SetTextColor, so
        // the label has to interpret rich text.
        recheckLabel.RichTextEnabled = true;

        var execut = Kit.Label("", TextStyle.Body, out var executLabel);
        execut.SceneObject.Name = "Execut";
        executLabel.RichTextEnabled = true;

        var dialog = Kit.Dialog("云存档", out var close,
            Kit.Label("把存档保存到云端，或从云端取回。", TextStyle.Caption),
            function, recheck, execut);
        dialog.SetParent(parent);
        PanelMotion.AddDialogMotion(dialog);
        // The frame is found by name; if the kit renames it, building stops here with a clear
        // message.
        var frame = (RectTransform)(dialog.Find("Frame") ?? throw new InvalidOperationException("the kit's dialog has no frame"));
        // Reuses a group already on the frame or adds one; the view turns its BlocksRaycasts off
        // while the confirmation box pops.
        var mask = frame.SceneObject.GetOrAddComponent<CanvasGroup>();
        // The dialog starts inactive, so it stays hidden until the view's first Show activates it.
        dialog.SceneObject.SetActive(false);

        return dialog.Add(new SetCloudSaveDetailUI
        {
            closeBtn = close,
            uploadBtn = upload,
            downloadBtn = download,
            confirmBtn = confirm,
            cancelBtn = cancel,
            clickMask = mask,
            functionContent = function.SceneObject,
            recheckContent = recheck,
            recheckText = TextLabel.Localise(recheckLabel),
            executContent = execut.SceneObject,
            executText = TextLabel.Localise(executLabel),
            contentTran = frame,
        });
    }
}
