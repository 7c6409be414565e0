using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>
/// The level page of the gate panel: the booth's level, multiplier, service time and toll per car,
/// the price and the button that unlocks or upgrades it (hold it to buy level after level), and the
/// bar that fills toward the next skin.
/// </summary>
public sealed class GateInfoUI : BaseUI, IUpdate
{
    public const string UnlockText = "开张";
    public const string UpgradeText = "升级";
    public const string NeedSkinText = "需建设收费岗";
    public const string TopSkinText = "已满级";

    /// <summary>A hold repeats after this long, every <see cref="SlowRepeat"/>; from <see cref="FastFrom"/> on every <see cref="FastRepeat"/>, four times as lively.</summary>
    public const float HoldDelay = 0.8f;
    public const float FastFrom = 2f;
    public const float SlowRepeat = 0.2f;
    public const float FastRepeat = 0.1f;

    /// <summary>The hold hint shows while the purse could pay this many levels.</summary>
    const double HoldHintShare = 20;

    GateManager gateManager = null!;
    ICurrencyManager currencyManager = null!;
    ITollgateSkinSetting skinSetting = null!;
    IMapManage mapManage = null!;
    bool listening;
    float nextRepeatAt;

    public required I18TextProxy title { get; init; }
    public required Text level { get; init; }
    public required Text times { get; init; }
    public required Text serveDuration { get; init; }
    public required Text eachCarIncome { get; init; }
    public required Text upgradeNeedMoney { get; init; }
    public required I18TextProxy btnText { get; init; }
    public required SceneObject longpressText { get; init; }
    public required Button upgradeBtn { get; init; }
    public required UpgradeBtn upgradeBtnMotion { get; init; }
    public required SceneObject skinRedPoint { get; init; }
    public required KitBar processValue { get; init; }
    public required GateCardUI gateCardUI { get; init; }

    public int gateNo { get; private set; } = -1;

    /// <summary>How long the upgrade button has been held now; 0 while it is not.</summary>
    public float pressUpgradeTime { get; private set; }

    public void InitDP(GateManager gateManager, ICurrencyManager currencyManager, ITollgateSkinSetting skinSetting, IMapManage mapManage)
    {
        this.gateManager = gateManager;
        this.currencyManager = currencyManager;
        this.skinSetting = skinSetting;
        this.mapManage = mapManage;
    }

    protected override void OnCreated()
    {
        upgradeBtn.OnClick.AddListener(OnUpgradeTap);
        currencyManager.onChangeMoneyEvent += OnMoneyChangeCB;
        gateManager.OnSetHeroInGate += OnGateHeroCB;
        gateManager.OnRemoveHeroInGate += OnGateHeroCB;
        gateManager.OnBuyUpgrade += OnBuyUpgradeCB;
        gateManager.OnUpgradeGateSkin += OnGateSkinCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        currencyManager.onChangeMoneyEvent -= OnMoneyChangeCB;
        gateManager.OnSetHeroInGate -= OnGateHeroCB;
        gateManager.OnRemoveHeroInGate -= OnGateHeroCB;
        gateManager.OnBuyUpgrade -= OnBuyUpgradeCB;
        gateManager.OnUpgradeGateSkin -= OnGateSkinCB;
        listening = false;
    }

    public void ShowGateDetail(int no)
    {
        gateNo = no;
        Show(true);
        Refresh();
    }

    public void Refresh()
    {
        if (gateNo < 1 || !hasCreated) return;
        var gate = gateManager.GetGateInfoData(gateNo);
        title.SetFormatText(GateScreenTexts.GateTitle, gateNo);
        gateCardUI.SetGateCardColor(gateNo - 1);
        var skinDue = gateManager.CanUpgradeSkinLevel(gateNo);
        if (gate.unlocked)
        {
            var price = gateManager.GetUpgradeNeedMoney(gateNo);
            upgradeBtn.Interactable = gateManager.CanUpgrade(gateNo);
            level.Value = GateScreenTexts.Level(gate.level);
            times.Value = GateScreenTexts.Times(gateManager.GetGateTimes(gateNo));
            var seconds = Math.Round(gateManager.GetSumReduceServeDurLeftPercent(gateNo) * gateManager.checkCarDuration, 1, MidpointRounding.ToEven);
            serveDuration.Value = GateScreenTexts.Seconds(seconds);
            eachCarIncome.Value = GateScreenTexts.Money(gateManager.GetEachCarInCome(gateNo));
            upgradeNeedMoney.Value = GateScreenTexts.Money(price);
            btnText.text = skinDue ? NeedSkinText : UpgradeText;
            longpressText.SetActive(!skinDue && currencyManager.getSumMoney() > HoldHintShare * price);
        }
        else
        {
            upgradeBtn.Interactable = gateManager.CanUnlock(gateNo);
            level.Value = GateScreenTexts.Level(0);
            times.Value = GateScreenTexts.Times(0);
            serveDuration.Value = GateScreenTexts.Seconds(gateManager.checkCarDuration);
            eachCarIncome.Value = GateScreenTexts.Money(0);
            upgradeNeedMoney.Value = GateScreenTexts.Money(gateManager.GetUnlockNeedMoney(gateNo));
            btnText.text = UnlockText;
            longpressText.SetActive(false);
        }
        skinRedPoint.SetActive(skinDue);
        RefreshProgress(gate.level, gate.skinLevel);
    }

    /// <summary>The share of the way from the current skin's level to the next one's; full past the last skin.</summary>
    public static float SkinProgress(int level, TollgateSkinConfig? current, TollgateSkinConfig? next)
    {
        if (next == null) return 1f;
        float r = current != null
            ? (float)(level - current.needTollgateLevel) / (next.needTollgateLevel - current.needTollgateLevel)
            : (float)level / next.needTollgateLevel;
        return Math.Clamp(r, 0f, 1f);
    }

    void RefreshProgress(int gateLevel, int skinLevel)
    {
        var map = mapManage.currentMap;
        var next = skinSetting.GetTollgateSkinConfig(map, skinLevel + 1);
        processValue.Value = SkinProgress(gateLevel, skinSetting.GetTollgateSkinConfig(map, skinLevel), next);
        processValue.Label.Value = next == null ? i18nUtil.GetText(TopSkinText) : GateScreenTexts.Level(gateLevel) + " / " + GateScreenTexts.Level(next.needTollgateLevel);
    }

    public void Update()
    {
        // The button itself tracks the press: the event system gives a press to one handler only.
        if (!upgradeBtn.IsPressed)
        {
            pressUpgradeTime = 0;
            nextRepeatAt = HoldDelay;
            return;
        }
        pressUpgradeTime += Time.UnscaledDeltaTime;
        if (pressUpgradeTime <= HoldDelay || pressUpgradeTime < nextRepeatAt) return;
        if (pressUpgradeTime < FastFrom)
        {
            nextRepeatAt = pressUpgradeTime + SlowRepeat;
            OnUpgradeClick(1, SlowRepeat);
        }
        else
        {
            nextRepeatAt = pressUpgradeTime + FastRepeat;
            OnUpgradeClick(4, -1);
        }
    }

    void OnUpgradeTap()
    {
        // The release that ends a hold is not one more purchase.
        if (pressUpgradeTime > HoldDelay) return;
        OnUpgradeClick(1, -1);
    }

    /// <summary>One purchase: a level for an open booth, the opening for a closed one; a refused purchase does nothing at all.</summary>
    public void OnUpgradeClick(float speed, float interval)
    {
        if (gateNo < 1) return;
        if (gateManager.GetGateInfoData(gateNo).unlocked)
        {
            if (!gateManager.CanUpgrade(gateNo)) return;
            upgradeBtnMotion.PlayOnClickUpgrade(speed);
            gateManager.Upgrade(gateNo, interval);
        }
        else
        {
            if (!gateManager.CanUnlock(gateNo)) return;
            upgradeBtnMotion.PlayOnClickUpgrade(1);
            gateManager.Unlock(gateNo);
        }
        AudioMgr.PostEvent(EVENTS.PLAY_TOLLGATE_UPGRADE, SceneObject);
        Refresh();
    }

    // Money moves all the time; only a page on show needs to follow it.
    void OnMoneyChangeCB(double money, double change)
    {
        if (SceneObject.ActiveInHierarchy) Refresh();
    }

    void OnGateHeroCB(int no, string heroID) => Refresh();

    // The money moves before the level does; these come once the purchase is stored.
    void OnBuyUpgradeCB(int no, float interval) => Refresh();

    void OnGateSkinCB(int no, int skinLevel) => Refresh();
}
