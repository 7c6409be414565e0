using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The note that the save had to be set aside, over everything else of the start screen.</summary>
public static class SaveNoticeLayout
{
    public static SaveNoticeView Build(Transform parent)
    {
        var notice = Kit.Dialog("存档提醒", out var close,
            Kit.Label("", TextStyle.Body, out var text),
            Kit.Button("知道了", Tone.Neutral, out var ok));
        notice.SetParent(parent);
        return parent.SceneObject.AddComponent(new SaveNoticeView { dialog = notice.SceneObject, messageTxt = text, okBtn = ok, closeBtn = close });
    }
}
