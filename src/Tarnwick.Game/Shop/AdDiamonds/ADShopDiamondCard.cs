/*
 * Keeps a shop card in step with the ad-diamond offer and pays for a finished ad. OnCreated
 * subscribes to the shop and the ad server and starts a one-second timer, so
 * RefreshDiamondCardInfo runs on each tick and each grant. A click just starts the ad; the payment
 * comes later through OnADFinishedCB, which asks the shop to grant the amount and then raises the
 * count that NextAmount builds on. InitDP has to be called before OnCreated, and OnDestroy undoes
 * the subscriptions.
 */
using System.Globalization;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;

namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>
/// The shop card that pays diamonds for a watched ad: 20 for the first, one more with every ad, up to
/// 100. The reward, its tip, the count and the report follow only when the shop actually paid.
/// </summary>
public sealed class ADShopDiamondCard : SceneComponentBase
{
    /// <summary>
    /// Flat reward in purchase builds, where the running count is neither used nor raised.
    /// </summary>
    public const int PurchaseBuildDiamonds = 10;
    /// <summary>
    /// Reward at a count of 0; a count of 3 pays 23, and from ADDiamondSumCountLimit on the amount
    /// no longer grows.
    /// </summary>
    public const int BaseDiamonds = 20;

    public required SceneObject adLogo { get; init; }
    public required Text leftCount { get; init; }
    public required Text diamondCountText { get; init; }
    public required Text leftTime { get; init; }
    public required Button ADDiamondBtn { get; init; }
    public required SceneObject redPoint { get; init; }
    public DiamondEmitter? diamondEmitter { get; init; }

    IShopManager shopManager = null!;
    IADServer adServer = null!;
    TipsControl tipsControl = null!;
    SignalBus signalBus = null!;
    ClientSetting clientSetting = null!;
    ITimer? adDiamondTimer;
    /// <summary>
    /// True between OnCreated and OnDestroy; it keeps OnEnable quiet before the card is set up and
    /// OnDestroy from removing handlers that were not added.
    /// </summary>
    bool subscribed;

    public void InitDP(IShopManager shopManager, IADServer adServer, TipsControl tipsControl, SignalBus signalBus, ClientSetting clientSetting)
    {
        this.shopManager = shopManager;
        this.adServer = adServer;
        this.tipsControl = tipsControl;
        this.signalBus = signalBus;
        this.clientSetting = clientSetting;
    }

    protected override void OnCreated()
    {
        ADDiamondBtn.OnClick.AddListener(OnADDiamondClick);
        shopManager.OnADDiamondOpen += RefreshDiamondCardInfo;
        adServer.onADFinishedEvent += OnADFinishedCB;
        subscribed = true;
        // The cool-down text counts down and an ad may become playable between grants, so the card
        // is redrawn each second.
        adDiamondTimer = TimerUtil.AttachTimer(this, 1f, RefreshDiamondCardInfo, isLooped: true);
        RefreshDiamondCardInfo();
        signalBus.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.ADDiamond });
    }

    protected override void OnEnable()
    {
        // OnCreated fires the first event itself, so this one covers later returns of the card to
        // view.
        if (subscribed) signalBus.Fire(new ShowADEnterEvent { placement = ADPlacementEnum.ADDiamond });
    }

    protected override void OnDestroy()
    {
        adDiamondTimer?.Cancel();
        if (!subscribed) return;
        subscribed = false;
        shopManager.OnADDiamondOpen -= RefreshDiamondCardInfo;
        adServer.onADFinishedEvent -= OnADFinishedCB;
    }

    /// <summary>The diamonds the next ad pays.</summary>
    public int NextAmount() => clientSetting.isInPurchasing
        ? PurchaseBuildDiamonds
        : Math.Min(shopManager.GetADDiamondSumCount(), ConstValue.ADDiamondSumCountLimit) + BaseDiamonds;

    public void RefreshDiamondCardInfo()
    {
        if (shopManager.CanOpenADDiamond())
        {
            redPoint.SetActive(true);
            leftTime.SceneObject.SetActive(true);
            if (clientSetting.isInPurchasing) leftTime.Value = "AD";
            else
            {
                leftTime.Value = i18nUtil.GetText(shopManager.GetADDiamondSumCount() < ConstValue.ADDiamondSumCountLimit ? "领取后+1" : "已达最大值");
                adLogo.SetActive(true);
            }
            if (!adServer.GetPlayableByPlacement(ADPlacementEnum.ADDiamond))
            {
                ADDiamondBtn.Interactable = false;
                leftTime.Value = i18nUtil.GetText("加载中");
                adLogo.SetActive(false);
                redPoint.SetActive(false);
                // Returning here keeps the button off: the lines at the end would switch it on
                // again, as CanOpenADDiamond is true in this branch.
                return;
            }
        }
        else
        {
            redPoint.SetActive(false);
            // Tells the two refusals apart: with no ads left today the time text is hidden,
            // otherwise it counts down the cool-down.
            if (shopManager.GetADDiamondLeftCount() <= 0)
            {
                leftTime.SceneObject.SetActive(false);
                adLogo.SetActive(true);
            }
            else
            {
                leftTime.SceneObject.SetActive(true);
                leftTime.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(shopManager.GetOpenADDiamondLeftTime());
                adLogo.SetActive(false);
            }
        }
        leftCount.Value = i18nUtil.Format("今日剩余{0}次", shopManager.GetADDiamondLeftCount());
        ADDiamondBtn.Interactable = shopManager.CanOpenADDiamond();
        RefreshADDiamondCountText();
    }

    public void RefreshADDiamondCountText() => diamondCountText.Value = NextAmount().ToString(CultureInfo.InvariantCulture);

    void OnADDiamondClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        adServer.PlayAD(ADPlacementEnum.ADDiamond);
    }

    void OnADFinishedCB(ADCloseMsg msg)
    {
        // The event also arrives for ads of other placements and for ones that did not count as
        // valid; neither pays.
        if (msg.placement != ADPlacementEnum.ADDiamond || !msg.validity) return;
        // Read before the count rises, so the tip names the amount that was paid: at a count of 3
        // it is 23, while the card then shows 24.
        var amount = NextAmount();
        // A refused grant (no ad diamonds left, or the cool-down) gives no tip, no count and no report.
        if (!shopManager.OpenADDiamond(amount)) return;
        if (!clientSetting.isInPurchasing)
        {
            // The count is cut to the limit before one is added, so the stored value stops at the
            // limit plus one, and NextAmount cuts it again.
            shopManager.SetADDiamondSumCount(Math.Min(shopManager.GetADDiamondSumCount(), ConstValue.ADDiamondSumCountLimit) + 1);
            shopManager.SendUserBehaviorOfGoods(GoodsType.ADDiamond, PayType.Ads, 0);
        }
        // The grant refreshed the card before the count rose; the next amount is shown again now.
        RefreshADDiamondCountText();
        tipsControl.SetTipType(TipsType.GetDiamond, amount.ToString(CultureInfo.InvariantCulture));
        diamondEmitter?.OnEmit();
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }
}
