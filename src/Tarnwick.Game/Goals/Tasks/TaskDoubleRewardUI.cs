/*
 * Holds one reward offer and reports how the player accepts it. SetData stores the offer, OnShow
 * draws it, and OnHide wipes it, so data must be set before each showing. The panel pays nothing
 * itself: the callback in OpenParams does, receiving false from the plain button and true once a
 * valid ad for this placement finishes. InitDP has to run before OnCreated, which subscribes to
 * the ad server.
 */
using System.Globalization;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Goals.Tasks;

/// <summary>
/// The reward of a task or a mission, offered once more before it is paid: take it as it is, or
/// watch an ad for twice the diamonds. Closing the panel pays nothing; the reward keeps waiting.
/// </summary>
public sealed class TaskDoubleRewardUI : BasePanelUI
{
    /// <summary>
    /// Both texts are keys passed through i18nUtil, so changing one here also changes which
    /// translation is looked up.
    /// </summary>
    public const string DoubleText = "双倍领取";
    public const string LoadingText = "加载中";

    /// <summary>What the panel offers and whom it tells how the player took it (true: doubled).</summary>
    public readonly record struct OpenParams(ADPlacementEnum adPlace, Action<bool>? callback, int diamond, int star);

    IUIControl uictl = null!;
    IADServer adServer = null!;
    TipsControl tipctl = null!;
    SignalBus? signalBus;
    /// <summary>
    /// Set once the ad events are subscribed, so that OnDestroy unsubscribes only what OnCreated
    /// added.
    /// </summary>
    bool listening;

    public required Button confirmBtn { get; init; }
    public required Button adConfirmBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required Text adConfirmBtnText { get; init; }
    public required SceneObject diamondGroup { get; init; }
    public required SceneObject starGroup { get; init; }
    public required Text diamondCountTxt { get; init; }
    public required Text starCountTxt { get; init; }
    public required Image diamondBoder { get; init; }

    public ADPlacementEnum curADPlace { get; private set; }
    public int rewardDiamond { get; private set; }
    public int rewardStar { get; private set; }
    /// <summary>
    /// The waiting answer to the offer. Accepting clears it before invoking it, so one offer is
    /// answered at most once.
    /// </summary>
    Action<bool>? clickCallBack;

    public void InitDP(IUIControl uictl, IADServer adServer, TipsControl tipctl, SignalBus signalBus)
    {
        this.uictl = uictl;
        this.adServer = adServer;
        this.tipctl = tipctl;
        this.signalBus = signalBus;
    }

    protected override void OnCreated()
    {
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        adConfirmBtn.OnClick.AddListener(OnADClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        adServer.onADFinishedEvent += OnADFinishedCB;
        adServer.onADPlayableEvent += OnADPlayableCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        adServer.onADFinishedEvent -= OnADFinishedCB;
        adServer.onADPlayableEvent -= OnADPlayableCB;
        listening = false;
    }

    public override void SetData(object? data)
    {
        // Anything but OpenParams, null included, empties the panel rather than leaving an earlier
        // offer in place.
        if (data is OpenParams p)
        {
            curADPlace = p.adPlace;
            clickCallBack = p.callback;
            rewardDiamond = p.diamond;
            rewardStar = p.star;
        }
        else Clear();
    }

    protected override void OnShow(bool shutAnim)
    {
        if (curADPlace != ADPlacementEnum.None) signalBus?.Fire(new ShowADEnterEvent { placement = curADPlace });
        RefreshADButton();
        RefreshReward();
    }

    /// <summary>
    /// Clearing the placement also makes an ad that finishes after the panel is hidden count for
    /// nothing here.
    /// </summary>
    protected override void OnHide(bool shutAnim) => Clear();

    void Clear()
    {
        curADPlace = ADPlacementEnum.None;
        clickCallBack = null;
        rewardDiamond = 0;
        rewardStar = 0;
    }

    void RefreshADButton()
    {
        // Without a placement the ad server is not asked, and the button stays disabled with the
        // loading text.
        var playable = curADPlace != ADPlacementEnum.None && adServer.GetPlayableByPlacement(curADPlace);
        adConfirmBtn.Interactable = playable;
        adConfirmBtnText.Value = i18nUtil.GetText(playable ? DoubleText : LoadingText);
    }

    void RefreshReward()
    {
        // A tile shows only for an amount above zero. The diamonds appear undoubled, 30 as "x30",
        // and the amount also picks the frame.
        diamondGroup.SetActive(rewardDiamond > 0);
        starGroup.SetActive(rewardStar > 0);
        if (rewardDiamond > 0)
        {
            diamondCountTxt.Value = "x" + rewardDiamond.ToString(CultureInfo.InvariantCulture);
            diamondBoder.Sprite = KitArt.CardFrame(RewardArt.OfDiamonds(rewardDiamond));
        }
        if (rewardStar > 0) starCountTxt.Value = "x" + rewardStar.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The arguments are ignored and the current placement is asked again, so news about another
    /// placement cannot enable the wrong offer.
    /// </summary>
    void OnADPlayableCB(ADPlacementEnum placement, bool playable) => RefreshADButton();

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Taken into a local and cleared first, so a second click or an ad finishing during the
        // callback finds nothing left to invoke.
        var callback = clickCallBack;
        clickCallBack = null;
        callback?.Invoke(false);
        uictl.CloseUI(UINameEnum.DoubleReward, SwitchUIStyleEnum.Synchro);
    }

    void OnADClick()
    {
        if (curADPlace == ADPlacementEnum.None) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // Only starts the ad; the reward waits for OnADFinishedCB.
        adServer.PlayAD(curADPlace);
    }

    void OnADFinishedCB(ADCloseMsg msg)
    {
        // The ad server's event covers other placements too, so only a valid finish for the offer
        // on display counts.
        if (!msg.validity || curADPlace == ADPlacementEnum.None || msg.placement != curADPlace) return;
        // The tip is set before CloseUI, because hiding resets rewardDiamond. An offer of 30 is
        // announced as 60; stars are not mentioned, as TaskManager doubles only diamonds.
        if (rewardDiamond > 0) tipctl.SetTipType(TipsType.GetDiamond, (rewardDiamond * 2).ToString(CultureInfo.InvariantCulture));
        var callback = clickCallBack;
        clickCallBack = null;
        callback?.Invoke(true);
        uictl.CloseUI(UINameEnum.DoubleReward, SwitchUIStyleEnum.Synchro);
    }

    void OnCloseClick()
    {
        // The callback is deliberately left uninvoked, so the task's reward flag is untouched and
        // the row can offer it again.
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.DoubleReward, SwitchUIStyleEnum.Synchro);
    }

    /// <summary>Scene hooks of the panel's animations.</summary>
    public void OnOpenLetterAniCB() => AudioMgr.PostEvent(EVENTS.PLAY_UNLOCK_NEWMAP, SceneObject);

    public void OnShowRewardAniCB() => AudioMgr.PostEvent(EVENTS.PLAY_REWARD_STAR, SceneObject);
}
