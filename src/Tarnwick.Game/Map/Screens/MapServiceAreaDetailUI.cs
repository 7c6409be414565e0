/*
 * Runs the service-area view of the map panel. SetServiceAreaInfo picks the area and ResetData
 * does all the drawing: it rebuilds the list of place infos and lays it over a growing set of
 * reused cards. Each info carries callbacks into this class, so taps on a card come back here, go
 * to the service manager and end in another refresh. Manager events trigger the same refresh while
 * the view is on screen.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Offline;

namespace Tarnwick.Game.Map.Screens;

/// <summary>
/// One service area of the current map: a card per service place with its parked cars, and a button
/// that collects every finished car's fee at once. It holds the hero chooser.
/// </summary>
public sealed class MapServiceAreaDetailUI : BaseUI
{
    readonly List<MapServiceItemInfo> mapServiceInfos = new();
    /// <summary>
    /// Cards are kept for reuse and only ever added, so there may be more of them than places; the
    /// surplus is hidden.
    /// </summary>
    readonly List<MapServiceAreaItem> mapServiceItems = new();
    MapServiceCarEntity.Pool? carPool;
    IMapManage? mapMgr;
    IMapServiceManager? mapServiceMgr;
    ICurrencyManager? currencyMgr;
    IOfflineRewardManager? offlineRewardMgr;

    public required Func<Transform, MapServiceAreaItem> serviceItemPrefab { get; init; }
    public required Func<Transform, MapServiceCarEntity> serviceCarEntity { get; init; }
    public required MapServiceSetHeroDetailUI setHeroDetail { get; init; }
    public required Text serviceIncomeText { get; init; }
    public required Button closeBtn { get; init; }
    public required Button receivedAllBtn { get; init; }
    public required ScrollRect scrollRect { get; init; }
    public required RectTransform itemGridTran { get; init; }
    public required RectTransform carPoolTran { get; init; }
    public CoinEmitter? coinEmitter { get; init; }

    public string areaID { get; private set; } = "";
    public IReadOnlyList<MapServiceAreaItem> Cards => mapServiceItems;

    /// <summary>
    /// Has to run before OnCreated, which skips the event subscriptions when there is no service
    /// manager.
    /// </summary>
    void InitDP(IMapManage mapMgr, IMapServiceManager mapServiceMgr, ICurrencyManager currencyMgr, IOfflineRewardManager offlineRewardMgr)
    {
        this.mapMgr = mapMgr;
        this.mapServiceMgr = mapServiceMgr;
        this.currencyMgr = currencyMgr;
        this.offlineRewardMgr = offlineRewardMgr;
    }

    protected override void OnCreated()
    {
        // One pool is shared by all the cards, so a car given back by one can be used by another.
        carPool = new MapServiceCarEntity.Pool(carPoolTran, serviceCarEntity);
        closeBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayCloseUICommonAudio(SceneObject);
            Hide(false);
        });
        receivedAllBtn.OnClick.AddListener(() =>
        {
            AudioMgr.PlayClickBtnCommonAudio(SceneObject);
            CollectAllCarFees();
        });
        if (mapServiceMgr == null) return;
        mapServiceMgr.onChangeServiceHero += OnChangeServiceHeroCB;
        mapServiceMgr.onUpdateServiceArea += OnUpdateServiceAreaCB;
    }

    /// <summary>
    /// Mirrors the subscriptions in OnCreated, so the manager doesn't keep calling a destroyed
    /// view.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mapServiceMgr == null) return;
        mapServiceMgr.onChangeServiceHero -= OnChangeServiceHeroCB;
        mapServiceMgr.onUpdateServiceArea -= OnUpdateServiceAreaCB;
    }

    void OnChangeServiceHeroCB(string _)
    {
        // The id is ignored and the whole area redrawn. A hidden view skips this, as
        // SetServiceAreaInfo refreshes it on the next opening.
        if (SceneObject.ActiveInHierarchy) ResetData(false);
    }

    void OnUpdateServiceAreaCB(string area)
    {
        if (SceneObject.ActiveInHierarchy && area == areaID) ResetData(false);
    }

    protected override void OnHide(bool shutAnim)
    {
        coinEmitter?.RemoveAllParmoves();
        // Parked cars go back to the pool on hiding, so the next opening has to fill the cards
        // again.
        foreach (var card in mapServiceItems) card.RecycleAllCarEntity();
    }

    public void SetServiceAreaInfo(string area)
    {
        areaID = area;
        ResetData(true);
    }

    /// <summary>
    /// With refill true, as on opening, the list also jumps to its top; later refreshes pass false
    /// and keep the player's place. Without its managers or the pool it does nothing.
    /// </summary>
    public void ResetData(bool refill)
    {
        if (mapServiceMgr == null || offlineRewardMgr == null || currencyMgr == null || carPool == null) return;
        var income = offlineRewardMgr.GetOfflineIncomeBySecondOfMap(mapMgr?.currentMap ?? "");
        mapServiceInfos.Clear();
        foreach (var place in mapServiceMgr.GetMapServiceInfoList(areaID))
            mapServiceInfos.Add(new MapServiceItemInfo
            {
                info = place,
                mapIncome = income,
                setHeroCallback = SetHeroOnService,
                upgradeCallback = UpgradeServiceArea,
                collectCallback = CollectCarFees,
                currencyMgr = currencyMgr,
                carPool = carPool,
            });
        var total = mapServiceMgr.GetAreaAllServiceIncome(areaID);
        // The button is live only when there is something to collect.
        receivedAllBtn.Interactable = total > 0;
        serviceIncomeText.Value = i18nUtil.Format("获得的收入：{0}", NumberFormat.changeNumberToString(total, 2));
        while (mapServiceItems.Count < mapServiceInfos.Count) mapServiceItems.Add(serviceItemPrefab(itemGridTran));
        // With five cards and three places, the first three are filled and the last two hidden.
        for (var i = 0; i < mapServiceItems.Count; i++)
        {
            var card = mapServiceItems[i];
            if (i < mapServiceInfos.Count)
            {
                card.SceneObject.SetActive(true);
                card.SetServiceItem(mapServiceInfos[i], refill);
            }
            else card.SceneObject.SetActive(false);
        }
        if (refill) scrollRect.VerticalNormalizedPosition = 1;
    }

    public void SetHeroOnService(string serviceID)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        foreach (var item in mapServiceInfos)
        {
            if (item.info.config.serviceID != serviceID) continue;
            // The chooser is shown first and filled afterwards. An id that matches no place only
            // plays the click.
            setHeroDetail.Show(false);
            setHeroDetail.SetMapServiceHeroInfo(areaID, item.info);
            return;
        }
    }

    public void UpgradeServiceArea(string serviceID)
    {
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        // There is no refresh here; the cards are redrawn when the manager raises one of the
        // events subscribed to in OnCreated.
        mapServiceMgr?.UpgradeServiceArea(areaID, serviceID);
    }

    public void CollectCarFees(MapServiceCarEntity car)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // A refused collection stops after the click sound, with no coins and no refresh.
        if (mapServiceMgr == null || !mapServiceMgr.CollectServiceCarFees(areaID, car.ServiceID, car.ServiceNo)) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        var at = ((RectTransform)car.Transform).CanvasPosition;
        EmitCoinEffect(at.X, at.Y);
        ResetData(false);
    }

    public void CollectAllCarFees()
    {
        if (mapServiceMgr == null) return;
        // Filled by the manager: service id to the slot numbers of the cars just paid, used below
        // to find where coins should start.
        var slots = new Dictionary<string, List<int>>();
        if (!mapServiceMgr.CollectServiceCarFees(areaID, ref slots)) return;
        AudioMgr.PostEvent(EVENTS.PLAY_COMMON_GETREWARD, SceneObject);
        foreach (var card in mapServiceItems)
        {
            // Hidden cards are skipped because they can still hold the id of a place shown
            // earlier.
            if (!card.SceneObject.ActiveSelf || !slots.TryGetValue(card.ServiceID, out var nos)) continue;
            foreach (var no in nos)
                if (card.GetCarEntity(no) is { } car)
                {
                    var at = ((RectTransform)car.Transform).CanvasPosition;
                    EmitCoinEffect(at.X, at.Y);
                }
        }
        // Comes after the coins, so each position is read while the paid cars are still on their
        // cards.
        ResetData(false);
    }

    /// <summary>Coins fly only from cars that are near enough to the visible part of the list.</summary>
    public void EmitCoinEffect(float x, float y)
    {
        if (coinEmitter == null) return;
        var view = ((RectTransform)scrollRect.Transform).CanvasBounds;
        // For a view from 300 to 1500, heights from 100 to 1600 pass. Only the height is checked,
        // as the list scrolls vertically.
        if (y < view.Y - 200 || y > view.YMax + 100) return;
        ((RectTransform)coinEmitter.Transform).CanvasPosition = new Vector2(x, y);
        coinEmitter.OnEmit(true);
    }
}
