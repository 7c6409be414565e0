using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Framework.UI.SaveNotice;

/// <summary>
/// The note about the save, on a canvas of its own above every scene's panels, the loading cover and
/// the ad placeholder, kept for the whole run: a write can fail in any scene.
/// </summary>
public static class SaveNoticeLayout
{
    public const int SortOrder = 32000;

    public static SaveNoticeView Build()
    {
        var canvas = UiCanvas.Create("SaveNotice", SortOrder);
        Runtime.Current.Scenes.MoveToPersistent(canvas.SceneObject);
        var notice = Kit.Dialog("存档提醒", out var close,
            Kit.Label("", TextStyle.Body, out var text),
            Kit.Button("知道了", Tone.Neutral, out var ok),
            Kit.Button("仍然退出", Tone.Danger, out var quit));
        notice.SetParent(canvas.Transform);
        return canvas.SceneObject.AddComponent(new SaveNoticeView
        {
            dialog = notice.SceneObject,
            messageTxt = text,
            okBtn = ok,
            quitBtn = quit,
            closeBtn = close,
        });
    }
}
