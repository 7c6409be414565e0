using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>The scene the game starts in (build index 0): the station diorama under the welcome dialog.</summary>
public static class LoginSceneBuilder
{
    public const string SceneName = "LoadingScene";

    public static void Build(Scene scene)
    {
        var station = StationDiorama.Build();
        var canvas = UiCanvas.Create("Canvas");
        var dialog = Kit.Dialog("塔恩维克收费站", out var close,
            Kit.Picture(Icons.Coin),
            Kit.Label("六条车道，一座收费站。\n车来车往都是生意，站长请就位！", TextStyle.Body),
            Kit.Button("开始营业", Tone.Buy, out var open));
        dialog.SetParent(canvas.Transform);
        dialog.Add(new WelcomeView
        {
            openBtn = open,
            closeBtn = close,
            group = dialog.SceneObject.AddComponent<CanvasGroup>(),
            station = station,
        });

        var notice = Kit.Dialog("存档提醒", out var noticeClose,
            Kit.Label("", TextStyle.Body, out var noticeText),
            Kit.Button("知道了", Tone.Neutral, out var noticeOk));
        notice.SetParent(canvas.Transform);
        canvas.SceneObject.AddComponent(new SaveNoticeView
        {
            dialog = notice.SceneObject,
            messageTxt = noticeText,
            okBtn = noticeOk,
            closeBtn = noticeClose,
        });
    }
}
