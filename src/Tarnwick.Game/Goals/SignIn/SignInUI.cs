/*
 * Shows the week's sign-in rewards and runs the claim of one. Refresh redraws everything from the
 * sign-in manager, on each show and whenever the manager reports an update while the panel is
 * active. A press of the button runs a card animation whose last step signs in; if something was
 * paid, a short timer then presents it as a card tip or a flight of coins or diamonds. The
 * animation and the timer are held in fields so that hiding the panel can stop either. InitDP has
 * to run before OnCreated, which subscribes to the manager.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Staff;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>
/// The sign-in panel: the seven days of the week with today's reward to take. Pressing the button
/// gives the cards a little bounce, signs in and then shows what was paid.
/// </summary>
public sealed class SignInUI : BasePanelUI
{
    public const int Days = 7;
    /// <summary>
    /// How far the cards dip, subtracted from their resting height: cards resting at 0 go down to
    /// -80.
    /// </summary>
    public const float DropBy = 80;

    IUIControl uictl = null!;
    SignInManager signInManager = null!;
    IHeroSetting heroSetting = null!;
    ICeilSetting ceilSetting = null!;
    TipsControl tipctl = null!;
    /// <summary>
    /// True only between subscribing in OnCreated and OnDestroy, so a panel destroyed before it was
    /// created never touches an unset manager.
    /// </summary>
    bool listening;
    /// <summary>
    /// The running dip; null when no sequence is under way, which also tells StopMotion that the
    /// cards need no repositioning.
    /// </summary>
    Sequence? tween;
    ITimer? rewardTimer;

    public required SignInItemUI[] signInItemList { get; init; }
    public required RectTransform cardContent { get; init; }
    public required Button closeBtn { get; init; }
    public required Button signInBtn { get; init; }
    public required SceneObject receiveText { get; init; }
    public required Text counterText { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }
    public CoinEmitter? coinEmitter { get; init; }

    public IReadOnlyList<SignInInfo> signInInfoList { get; private set; } = [];
    public int curSignInData { get; private set; }
    public bool hasSignIn { get; private set; }
    /// <summary>
    /// The cards' resting height, read once in OnCreated before any animation moves them. Both the
    /// way back up and StopMotion return to it.
    /// </summary>
    float cardPosY;

    public void InitDP(IUIControl uictl, SignInManager signInManager, IHeroSetting heroSetting, ICeilSetting ceilSetting, TipsControl tipctl, ClientSetting clientSetting)
    {
        this.uictl = uictl;
        this.signInManager = signInManager;
        this.heroSetting = heroSetting;
        this.ceilSetting = ceilSetting;
        this.tipctl = tipctl;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        signInBtn.OnClick.AddListener(OnSignInClick);
        signInManager.onUpdateSignIn += OnUpdateSignInCB;
        listening = true;
        cardPosY = cardContent.AnchoredPosition.Y;
    }

    protected override void OnDestroy()
    {
        if (listening) signInManager.onUpdateSignIn -= OnUpdateSignInCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        Refresh();
        foreach (var item in signInItemList) item.Settle();
    }

    protected override void OnHide(bool shutAnim)
    {
        diamondEmitter?.RemoveAllParmoves();
        coinEmitter?.RemoveAllParmoves();
        StopMotion();
    }

    void OnUpdateSignInCB()
    {
        // A hidden panel may skip the update, because OnShow refreshes in any case.
        if (SceneObject.ActiveInHierarchy) Refresh();
    }

    void Refresh()
    {
        signInInfoList = signInManager.GetSignInInfos();
        curSignInData = signInManager.GetSignInData();
        hasSignIn = signInManager.HasSignIn();
        // The button and the received text exclude each other. Setting Interactable here also
        // re-enables a button that an interrupted animation had left disabled.
        signInBtn.SceneObject.SetActive(!hasSignIn);
        signInBtn.Interactable = !hasSignIn;
        receiveText.SetActive(hasSignIn);
        counterText.Value = i18nUtil.Format("已打卡签到：{0}天", curSignInData);
        // The cards are a fixed array and the list may be shorter: with 5 infos, cards 0 to 4 are
        // filled as days 1 to 5 and the rest are hidden.
        for (var i = 0; i < signInItemList.Length; i++)
        {
            var item = signInItemList[i];
            item.SceneObject.SetActive(i < signInInfoList.Count);
            if (i < signInInfoList.Count)
                item.SetData(i + 1, signInInfoList[i], signInManager.AmountOf(signInInfoList[i].signInConfig), heroSetting, ceilSetting, tipctl);
        }
    }

    void StopMotion()
    {
        // A killed sequence can leave the cards part-way down, so the height is put back; the
        // horizontal position is kept.
        if (tween != null)
        {
            tween.Kill();
            tween = null;
            cardContent.AnchoredPosition = new Vector2(cardContent.AnchoredPosition.X, cardPosY);
        }
        rewardTimer?.Cancel();
        rewardTimer = null;
    }

    void OnSignInClick()
    {
        // Stopping first guarantees that the dip starts from the resting height and that no
        // earlier reward timer is still pending.
        StopMotion();
        signInBtn.Interactable = false;
        var content = cardContent;
        var x = content.AnchoredPosition.X;
        // The cards drop for 0.2 s, wait 0.2 s, the sound plays, and they rise again. Signing in
        // comes last, so hiding the panel earlier stops the sequence and leaves the day unclaimed.
        tween = Tween.Sequence()
            .Append(Tween.To(() => content.AnchoredPosition.Y, y => content.AnchoredPosition = new Vector2(x, y), cardPosY - DropBy, 0.2f))
            .AppendInterval(0.2f)
            .AppendCallback(() => AudioMgr.PostEvent(EVENTS.PLAY_HERO_COMEOUT, SceneObject))
            .Append(Tween.To(() => content.AnchoredPosition.Y, y => content.AnchoredPosition = new Vector2(x, y), cardPosY, 0.2f).SetDelay(0.3f))
            .AppendCallback(SignIn)
            .SetTarget(this);
    }

    void SignIn()
    {
        // The sequence is at its end here, so forgetting it keeps StopMotion from killing it or
        // moving the cards.
        tween = null;
        var paid = signInManager.SignInDaily();
        if (paid == null) return;
        // The sign-in is already done at this point; cancelling the timer by hiding the panel
        // drops only the presentation.
        rewardTimer = TimerUtil.AttachTimer(this, 0.5f, () => ShowReward(paid));
    }

    void ShowReward(SignInConfig paid)
    {
        rewardTimer = null;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        var amount = signInManager.AmountOf(paid);
        switch (paid.rewardType)
        {
            // Both card kinds share one tip and differ only in the box type, which tells the tip
            // how to read the card id.
            case SignInReward.heroCard:
            case SignInReward.ceilCard:
                tipctl.SetRewardTip(new BoxReward
                {
                    id = paid.rewardCardID,
                    boxRewardType = paid.rewardType == SignInReward.ceilCard ? BoxRewardType.Ceil : BoxRewardType.Hero,
                    count = amount,
                });
                break;
            case SignInReward.coin:
                Emit(coinEmitter);
                break;
            case SignInReward.diamond:
                Emit(diamondEmitter);
                break;
        }
    }

    // Coins and diamonds fly from today's card, or from the button when the week shows no such day.
    void Emit(FlyEmitter? emitter)
    {
        if (emitter == null) return;
        // Turns the count into a card index: after the third sign-in the data is 3 and the flight
        // starts at index 2. A count of 0 gives -1 and falls back to the button.
        var day = signInManager.GetSignInData() - 1;
        var from = day >= 0 && day < signInItemList.Length ? signInItemList[day].Transform : signInBtn.Transform;
        emitter.Transform.Position = from.Position;
        switch (emitter)
        {
            case CoinEmitter coins: coins.OnEmit(true); break;
            case DiamondEmitter diamonds: diamonds.OnEmit(); break;
        }
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.SignIn, SwitchUIStyleEnum.Synchro);
    }
}
