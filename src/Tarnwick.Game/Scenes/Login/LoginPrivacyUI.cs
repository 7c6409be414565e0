using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// The privacy consent dialog of the first start. Accepting stores the consent and lets loading go on;
/// refusing closes the game and stores nothing, so the next start asks again.
/// </summary>
public sealed class LoginPrivacyUI : BaseUI
{
    const float PopDuration = 0.5f;

    ILoginEventManager? loginEventManager;

    public required RectTransform rectTran { get; init; }
    public required Text desText { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }

    /// <summary>The scroll view of the policy text, put back to its top whenever the dialog opens.</summary>
    public ScrollRect? textScroll { get; init; }

    void InitDP(ILoginEventManager loginEventManager) => this.loginEventManager = loginEventManager;

    protected override void Awake()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        cancelBtn.OnClick.AddListener(OnCancelClick);
    }

    public void SetPolicyText(string text) => desText.Value = text;

    protected override void OnShow(bool shutAnim)
    {
        Tween.KillTweensOf(rectTran);
        if (textScroll != null) textScroll.VerticalNormalizedPosition = 1;
        confirmBtn.Interactable = true;
        rectTran.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Tween.Scale(rectTran, Vector3.One, PopDuration).SetEase(Ease.OutBack);
    }

    protected override void OnHide(bool shutAnim) => Tween.KillTweensOf(rectTran);

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // One answer only: a second tap while the dialog shrinks must not store it twice.
        confirmBtn.Interactable = false;
        loginEventManager?.SetPrivacyPass(true);
        Tween.KillTweensOf(rectTran);
        Tween.Scale(rectTran, new Vector3(0, 0, 1), PopDuration).SetEase(Ease.InBack).OnComplete(() => Hide(true));
    }

    void OnCancelClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        Runtime.Current.App.Quit();
    }
}
