using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Map;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// A button of the main page's menu row: its red point, which says something waits behind it, and
/// its part of the highlight that follows the screen opened from the row. Every button listens to
/// every change that may move a red point, whatever its own kind, and looks again every 30 s for
/// the changes that raise no event (a refill coming due).
/// </summary>
public sealed class MenuButton : Component
{
    /// <summary>The channel whose store asks for no ad-box red point and a free-refill-only ETC one.</summary>
    public const string TapTapChannel = "TapTap";

    public const float RefreshSeconds = 30f;

    ICurrencyManager currencyMgr = null!;
    IHeroManager heroManager = null!;
    ICeilManager ceilManager = null!;
    ICompanyManager companyMgr = null!;
    IEtcManager etcManager = null!;
    IBoxManager boxManager = null!;
    IMapManage mapManager = null!;
    GateManager gateManager = null!;
    IADServer adServer = null!;
    MapConfig mapConfig = null!;
    ClientSetting clientSetting = null!;
    MessageManager messageManager = null!;
    ISignInManager signInManager = null!;
    IShopManager? shopManager;
    bool subscribed;

    public required ButtonType buttonType { get; init; }
    public required SceneObject redPoint { get; init; }

    /// <summary>The button's own highlight animator, taken when the button is first activated.</summary>
    public Animator? animator { get; private set; }

    public void InitDP(ICurrencyManager currencyMgr, IHeroManager heroManager, ICeilManager ceilManager, ICompanyManager companyMgr,
        IEtcManager etcManager, IBoxManager boxManager, IMapManage mapManager, GateManager gateManager, IADServer adServer,
        MapConfig mapConfig, ClientSetting clientSetting, MessageManager messageManager, ISignInManager signInManager, IShopManager shopManager)
    {
        this.messageManager = messageManager;
        this.signInManager = signInManager;
        this.shopManager = shopManager;
        this.currencyMgr = currencyMgr;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.companyMgr = companyMgr;
        this.etcManager = etcManager;
        this.boxManager = boxManager;
        this.mapManager = mapManager;
        this.gateManager = gateManager;
        this.adServer = adServer;
        this.mapConfig = mapConfig;
        this.clientSetting = clientSetting;
    }

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Start()
    {
        heroManager.OnHeroUpgrade += OnHeroCB;
        heroManager.OnHeroCardAdd += OnCardCB;
        ceilManager.OnCeilUpgrade += OnCeilCB;
        ceilManager.OnCeilCardAdd += OnCardCB;
        etcManager.OnGetEtcReward += OnEtcRewardCB;
        boxManager.OnBoxOpen += OnBoxOpenCB;
        if (shopManager != null) shopManager.OnADDiamondOpen += RefreshRedPoint;
        gateManager.OnUnlockGate += RefreshRedPoint;
        mapManager.onUpdateCityEvent += OnUpdateCityCB;
        mapManager.onUpgradeCityFinishTip += OnFinishTipCB;
        mapManager.onUnlockMapEvent += OnMapCB;
        mapManager.onUpgradeCityEvent += OnUpgradeCityCB;
        mapManager.onReceiveMapProgressEvent += RefreshRedPoint;
        companyMgr.onCompanyRoomSetHero += OnMapCB;
        companyMgr.onCompanyRoomUpgrade += OnMapCB;
        messageManager.OnUpdateMessage += RefreshRedPoint;
        signInManager.onUpdateSignIn += RefreshRedPoint;
        if (buttonType is ButtonType.Company or ButtonType.Shop) currencyMgr.onCheckCurrencyEvent += RefreshRedPoint;
        subscribed = true;

        TimerUtil.AttachTimer(this, RefreshSeconds, RefreshRedPoint, isLooped: true);
        RefreshRedPoint();
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        heroManager.OnHeroUpgrade -= OnHeroCB;
        heroManager.OnHeroCardAdd -= OnCardCB;
        ceilManager.OnCeilUpgrade -= OnCeilCB;
        ceilManager.OnCeilCardAdd -= OnCardCB;
        etcManager.OnGetEtcReward -= OnEtcRewardCB;
        boxManager.OnBoxOpen -= OnBoxOpenCB;
        if (shopManager != null) shopManager.OnADDiamondOpen -= RefreshRedPoint;
        gateManager.OnUnlockGate -= RefreshRedPoint;
        mapManager.onUpdateCityEvent -= OnUpdateCityCB;
        mapManager.onUpgradeCityFinishTip -= OnFinishTipCB;
        mapManager.onUnlockMapEvent -= OnMapCB;
        mapManager.onUpgradeCityEvent -= OnUpgradeCityCB;
        mapManager.onReceiveMapProgressEvent -= RefreshRedPoint;
        companyMgr.onCompanyRoomSetHero -= OnMapCB;
        companyMgr.onCompanyRoomUpgrade -= OnMapCB;
        messageManager.OnUpdateMessage -= RefreshRedPoint;
        signInManager.onUpdateSignIn -= RefreshRedPoint;
        currencyMgr.onCheckCurrencyEvent -= RefreshRedPoint;
    }

    void OnHeroCB(HeroInfo _) => RefreshRedPoint();
    void OnCeilCB(CeilInfo _) => RefreshRedPoint();
    void OnCardCB(string _, int __) => RefreshRedPoint();
    void OnEtcRewardCB(int _) => RefreshRedPoint();
    void OnBoxOpenCB(BoxType _, string __) => RefreshRedPoint();
    void OnUpdateCityCB(string _, List<string> __) => RefreshRedPoint();
    void OnUpgradeCityCB(string _, string __) => RefreshRedPoint();
    void OnFinishTipCB(bool _) => RefreshRedPoint();
    void OnMapCB(string _) => RefreshRedPoint();

    /// <summary>Shows the red point exactly when its button's rule holds; a button with no rule keeps its badge as it is.</summary>
    public void RefreshRedPoint()
    {
        if (IsRedPointShown() is { } shown) redPoint.SetActive(shown);
    }

    /// <summary>
    /// The rule of this button's kind, or nothing when its kind has none here: the mail and the
    /// sign-in buttons take their rules from the mail and sign-in managers, which add their cases
    /// and their events beside the others.
    /// </summary>
    public bool? IsRedPointShown() => buttonType switch
    {
        ButtonType.Shop => ShopRedPoint(),
        ButtonType.Repository => heroManager.CanUpgradeOneOrMoreHero() || ceilManager.CanUpgradeOneOrMoreCeil(),
        ButtonType.Map => MapRedPoint(),
        ButtonType.Etc => EtcRedPoint(),
        ButtonType.Company => companyMgr.GetCompanyBtnRedPoint(),
        ButtonType.Message => messageManager.HasNewMessage(),
        ButtonType.SignIn => !signInManager.HasSignIn(),
        _ => null,
    };

    bool IsTapTap => clientSetting.GetChannel() == TapTapChannel;

    // The free boxes and the three starter packages are the shop manager's to answer; the ad box is the box manager's.
    bool ShopRedPoint() => (!IsTapTap && boxManager.CanOpenLowBox())
        || (shopManager != null && (shopManager.CanGetFreeHighBox() || shopManager.CanGetFreeLegendBox()
            || shopManager.CanBuyPackage(ConstValue.NoobPackageID_CHN) || shopManager.CanBuyPackage(ConstValue.HighPackageID_CHN)
            || shopManager.CanBuyPackage(ConstValue.LegendPackageID_CHN)));

    bool MapRedPoint()
    {
        var map = mapManager.currentMap;
        if (!string.IsNullOrEmpty(map))
        {
            if (mapManager.CanEnableCityNum(map) > 0) return true;
            if (!string.IsNullOrEmpty(mapManager.curUpgradeCity)) return true;
            if (mapManager.CanReceiveMapProgressReward(map)) return true;
            if (mapManager.GetMapData(map).BuildTools >= mapManager.GetAllCityUpgradeData(map).Count && mapManager.CheckHaveUpgradeCity()) return true;
        }
        foreach (var id in mapConfig.mapDict.Keys)
            if (mapManager.CanUnlockMap(id)) return true;
        return false;
    }

    bool EtcRedPoint()
    {
        var idle = etcManager.GetLeftEtcDuration() <= 0;
        if (IsTapTap) return idle && etcManager.CanGetRechargeETC();
        return (idle && adServer.GetPlayableByPlacement(ADPlacementEnum.ETC) && etcManager.GetEtcADLeftCount() > 0)
            || etcManager.CanGetDiamondReward()
            || etcManager.GetEtcTimestamp() <= 0
            || etcManager.CanGetRechargeETC();
    }

    /// <summary>This button takes the highlight from <paramref name="from"/> (none when nothing was lit).</summary>
    public void PlayChoose(MenuButton? from)
    {
        if (from == null) Trigger(MenuButtonMotion.ChoiceCommon);
        else if (buttonType < from.buttonType) Trigger(MenuButtonMotion.ChoiceRight);
        else if (buttonType > from.buttonType) Trigger(MenuButtonMotion.ChoiceLeft);
    }

    /// <summary>This button gives the highlight up to <paramref name="to"/> (none when nothing takes it).</summary>
    public void PlayClose(MenuButton? to)
    {
        if (to == null) Trigger(MenuButtonMotion.CloseCommon);
        else if (buttonType < to.buttonType) Trigger(MenuButtonMotion.CloseRight);
        else if (buttonType > to.buttonType) Trigger(MenuButtonMotion.CloseLeft);
    }

    void Trigger(string name) => animator?.SetTrigger(name);
}
