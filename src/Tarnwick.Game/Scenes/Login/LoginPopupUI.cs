using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The login scene's message box for what stops the start (a save that could not be restored).
/// Messages queue up and show one at a time; confirming the last one closes the game.
/// </summary>
public sealed class LoginPopupUI : BaseUI
{
    const float PopDuration = 0.5f;

    readonly Queue<string> messageQueue = new();

    public required RectTransform rectTran { get; init; }
    public required Text tipText { get; init; }
    public required Button confirmBtn { get; init; }

    public int waitingMessages => messageQueue.Count;

    protected override void Awake() => confirmBtn.OnClick.AddListener(OnConfirmClick);

    public void PopupMsg(string key)
    {
        messageQueue.Enqueue(key);
        if (!SceneObject.ActiveSelf) ShowNextMsg();
    }

    void ShowNextMsg()
    {
        if (messageQueue.Count == 0) return;
        tipText.Value = i18nUtil.GetText(messageQueue.Dequeue());
        if (SceneObject.ActiveSelf) OnShow(false);
        else Show(false);
    }

    protected override void OnShow(bool shutAnim)
    {
        Tween.KillTweensOf(rectTran);
        rectTran.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Tween.Scale(rectTran, Vector3.One, PopDuration).SetEase(Ease.OutBack);
    }

    protected override void OnHide(bool shutAnim) => Tween.KillTweensOf(rectTran);

    void OnConfirmClick()
    {
        if (messageQueue.Count > 0)
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            ShowNextMsg();
            return;
        }
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        Runtime.Current.App.Quit();
    }
}
