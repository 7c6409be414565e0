/*
 * Shows the pots that the income manager holds for regions other than the current one, and passes
 * the collect tap on to that manager. InitDP must run before OnCreated, which subscribes Refresh
 * to the manager's event and wires both buttons. Refresh then runs on each showing, on each
 * manager event while the panel is active, and after a collect. The panel keeps no amounts of its
 * own: rows, hero bonus and button state are read again from the managers each time.
 */
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Map;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Toll.OtherMapIncome.Screens;

/// <summary>
/// The other-map income panel: every region but the current one with its pot (locked regions show
/// 0), the plane hero's bonus when that hero serves here, and one button that pays every pot.
/// </summary>
public sealed class OtherAreaIncomeUI : BasePanelUI
{
    /// <summary>The hero whose booth assist raises the plane's income.</summary>
    public const string PlaneHeroID = "Zhuqingting";
    public const int CoinBursts = 3;

    public required RectTransform panel { get; init; }
    public required Button getRewardBtn { get; init; }
    public required Button closeBtn { get; init; }

    /// <summary>Makes one row under the given parent.</summary>
    public required Func<Transform, AreaIncomeItem> areaIncomeItemPrefab { get; init; }

    public required CoinEmitter coinEmitter { get; init; }
    public required SceneObject zhuqingtingBuffModule { get; init; }
    public required I18TextProxy zhuqingtingBuffText { get; init; }

    IOtherAreaIncomeManager manager = null!;
    IMapManage mapManage = null!;
    MapConfig mapConfig = null!;
    IOfflineGates gateManager = null!;
    IHeroManager heroManager = null!;
    IUIControl? uictl;
    /// <summary>
    /// Lets OnDestroy leave the manager alone when OnCreated never ran, since the manager may then
    /// still be null.
    /// </summary>
    bool subscribed;

    void InitDP(IOtherAreaIncomeManager manager, IMapManage mapManage, MapConfig mapConfig, IOfflineGates gateManager, IHeroManager heroManager, IUIControl uictl)
    {
        this.manager = manager;
        this.mapManage = mapManage;
        this.mapConfig = mapConfig;
        this.gateManager = gateManager;
        this.heroManager = heroManager;
        this.uictl = uictl;
    }

    protected override void OnCreated()
    {
        manager.OnRefreshAreaMoney += Refresh;
        subscribed = true;
        getRewardBtn.OnClick.AddListener(OnCollectClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnDestroy()
    {
        if (subscribed) manager.OnRefreshAreaMoney -= Refresh;
        subscribed = false;
    }

    protected override void OnShow(bool shutAnim) => Refresh();

    /// <summary>The rows are made afresh: the pots change every five seconds, the regions never do.</summary>
    void Refresh()
    {
        // The manager's event can arrive while the panel is hidden; skipping it costs nothing,
        // because OnShow refreshes again.
        if (!SceneObject.ActiveSelf) return;
        // Every child of the panel goes, so it must hold nothing but rows. Counting down keeps the
        // remaining indexes valid even if a destroyed child leaves the list at once.
        for (var i = panel.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(panel.GetChild(i).SceneObject);
        var current = mapManage.currentMap;
        foreach (var (mapID, pot) in manager.GetOtherAreaIncomeInfo())
        {
            if (mapID == current) continue;
            // A region the map table lacks is listed under its ID instead of being dropped.
            var name = mapConfig.mapDict.TryGetValue(mapID, out var map) ? map.detail.mapName : mapID;
            areaIncomeItemPrefab(panel).SetData(name, pot);
        }
        RefreshHeroBuff();
        getRewardBtn.Interactable = manager.HaveMoneyToCollect();
    }

    /// <summary>
    /// The first unlocked gate served by the plane hero decides, and the module is hidden when
    /// there is none. Only the hero's first assist buff counts, and its percent is added as a
    /// fraction: 0.5 shows 1.5, and no buff shows 1.
    /// </summary>
    void RefreshHeroBuff()
    {
        foreach (var gate in gateManager.GetAllGateInfoData())
        {
            if (!gate.unlocked || gate.heroID != PlaneHeroID) continue;
            var buffs = heroManager.GetHeroAssistBuffs(PlaneHeroID);
            var times = 1 + (buffs.Count > 0 ? buffs[0].percent : 0);
            zhuqingtingBuffModule.SetActive(true);
            zhuqingtingBuffText.SetFormatText("收入×{0}", times.ToString(CultureInfo.InvariantCulture));
            return;
        }
        zhuqingtingBuffModule.SetActive(false);
    }

    void OnCollectClick()
    {
        manager.CollectMoney();
        // Must come before the close, because Refresh does nothing once the panel is inactive.
        Refresh();
        uictl?.CloseUI(UINameEnum.AreaIncome, SwitchUIStyleEnum.Synchro);
        for (var i = 0; i < CoinBursts; i++) coinEmitter.OnEmit(true);
        AudioMgr.PostEvent(Framework.Sound.EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl?.CloseUI(UINameEnum.AreaIncome, SwitchUIStyleEnum.Synchro);
    }
}
