/*
 * Fills one service place's card from a MapServiceItemInfo and keeps its row of parked cars in
 * step with the place's slot array. SetServiceItem stores the input, redraws the texts and
 * buttons, then updates the cars; both update methods can also run alone and do nothing until an
 * item is set. Slots are compared with a copy taken at the last update, so a changed slot sends
 * its old car away and may bring in a new one. Cars come from the item's pool and return to it
 * after driving off or on a refill.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Figures;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Art.Map;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Map.Screens;

/// <summary>One service place's card: picture, level stars, hero, service time, fee per car, build button and its parked cars.</summary>
public sealed class MapServiceAreaItem : Component
{
    /// <summary>
    /// Horizontal step from slot to slot: slot 0 stands at x 0, slot 2 at x 206.
    /// </summary>
    public const float CarParkSpacing = 103;

    /// <summary>
    /// Holds the cars in view, including those driving off, which have given up their slot number
    /// but stay here until OnCarLeft.
    /// </summary>
    readonly List<MapServiceCarEntity> carEntityList = new();
    /// <summary>
    /// The slots as last drawn. Null makes the next UpdateServiceCar refill the row without
    /// animation.
    /// </summary>
    ServiceCarData[]? checkParkCars;
    MapServiceItemInfo? item;

    public required Image areaLayout { get; init; }
    public required Text nameText { get; init; }
    public required Text efficiencyText { get; init; }
    public required Text profitText { get; init; }
    public required Text costText { get; init; }
    public required Text heroName { get; init; }
    public required Text buildText { get; init; }
    public required Image heroIcon { get; init; }
    public required Image heroBorder { get; init; }
    public required RectTransform starLayerTran { get; init; }
    public required RectTransform carLayerTran { get; init; }
    public required Button plusBtn { get; init; }
    public required SceneObject lockSign { get; init; }
    public required Button buildBtn { get; init; }
    public required SceneObject unbuildBtn { get; init; }

    public string ServiceID => item?.info.config.serviceID ?? "";
    public IReadOnlyList<MapServiceCarEntity> Cars => carEntityList;

    protected override void Awake()
    {
        // Both listeners read item when clicked, so they are added once and follow whatever item
        // the card is given later.
        plusBtn.OnClick.AddListener(() => { if (item != null) item.setHeroCallback(ServiceID); });
        buildBtn.OnClick.AddListener(() => { if (item != null) item.upgradeCallback(ServiceID); });
    }

    /// <summary>
    /// Pass refill when the card changes to another place; otherwise the new place's slots are
    /// compared with those of the former one and the differences play as cars leaving and arriving.
    /// </summary>
    public void SetServiceItem(MapServiceItemInfo info, bool refill)
    {
        item = info;
        SceneObject.Name = "Place " + info.info.config.serviceID;
        UpdateServiceInfo();
        UpdateServiceCar(refill);
    }

    public void UpdateServiceInfo()
    {
        if (item == null) return;
        var info = item.info;
        if (!info.heroInfo.IsEmpty)
        {
            heroIcon.SceneObject.SetActive(true);
            heroIcon.Sprite = HeroPortraits.Get(info.heroInfo.heroConfig);
            heroName.Value = i18nUtil.GetText(info.heroInfo.heroConfig.name);
            heroBorder.Sprite = KitArt.CardFrame(KitTones.Of((CardRarity)(int)info.heroInfo.heroConfig.rarity));
        }
        else
        {
            heroIcon.SceneObject.SetActive(false);
            heroName.Value = " ";
            heroBorder.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
        }
        nameText.Value = i18nUtil.GetText(info.config.name);
        areaLayout.Sprite = MapMarkerArt.ServicePlace(info.config.serviceType, info.level);
        // Income per car is the map's income times the place's factor at its present level.
        profitText.Value = i18nUtil.Format("{0}/车", NumberFormat.changeNumberToString(item.mapIncome * info.placeInfo.GetServiceIncome(info.level), 2));
        // The cut shortens the middle of the duration range and the result is rounded down: a
        // range of 10 to 20 with a cut of 0.25 gives 0.75 * 30 / 2 = 11.25, shown as 11.
        var seconds = ServiceSeconds(info.config, info.heroEffect);
        var time = seconds + i18nUtil.GetText("秒");
        efficiencyText.Value = i18nUtil.GetText("服务时间") + " " + (info.heroEffect > 0 ? ColorUtil.SetTextColor(time, "#00ff00") : time);
        // A false result means there is no next level to buy, and the else branch swaps the build
        // button for unbuildBtn.
        if (info.placeInfo.GetNextLevelCost(info.level, out var cost))
        {
            buildBtn.SceneObject.SetActive(true);
            unbuildBtn.SetActive(false);
            // At level 0 the place is not built yet, so the hero button is off and the lock shows;
            // from level 1 on it is the other way round.
            plusBtn.Interactable = info.level >= 1;
            lockSign.SetActive(info.level == 0);
            var price = NumberFormat.changeNumberToString(cost, 2);
            // A sum exactly equal to the cost is enough. Otherwise the price turns red and the
            // button is disabled.
            var enough = item.currencyMgr.getSumMoney() >= cost;
            costText.Value = enough ? price : ColorUtil.SetTextColor(price, ConstValue.Color.TextRed);
            buildBtn.Interactable = enough;
            buildText.Value = i18nUtil.GetText(info.level == 0 ? "建造" : "升级");
        }
        else
        {
            buildBtn.SceneObject.SetActive(false);
            buildBtn.Interactable = false;
            unbuildBtn.SetActive(true);
            plusBtn.Interactable = true;
            lockSign.SetActive(false);
        }
        // Star i is lit when i is below the level, so level 2 lights children 0 and 1, and a level
        // above the child count lights the whole row.
        for (var i = 0; i < starLayerTran.ChildCount; i++) starLayerTran.GetChild(i).SceneObject.SetActive(i < info.level);
    }

    /// <summary>The average stay after a hero's cut, in whole seconds.</summary>
    public static long ServiceSeconds(MapServiceConfig config, float cut) =>
        (long)Math.Floor((1 - cut) * (config.duration.X + config.duration.Y) / 2);

    /// <summary>
    /// A refill rebuilds the row with cars already standing in place. Without it, a changed slot is
    /// animated and an unchanged one has its car refreshed against the current time.
    /// </summary>
    public void UpdateServiceCar(bool refill)
    {
        if (item == null) return;
        var slots = item.info.parkCars;
        var now = DateUtil.GetCurSecZoneTimestamp();
        if (refill || checkParkCars == null)
        {
            RecycleAllCarEntity();
            for (var n = 0; n < slots.Length; n++)
                if (slots[n].HasTimer) ShowCar(n, slots[n], false, now);
        }
        else
        {
            for (var n = 0; n < slots.Length; n++)
            {
                // A slot beyond the former array's length is compared with an empty entry, so a
                // longer array brings in its new cars normally.
                var before = n < checkParkCars.Length ? checkParkCars[n] : default;
                var shown = GetCarEntity(n);
                if (!before.DataEquals(slots[n]))
                {
                    // The old car gives up its slot number before the new one is shown, so
                    // GetCarEntity(n) finds the newcomer while both are in view.
                    shown?.SetServiceCarLeave();
                    if (slots[n].HasTimer) ShowCar(n, slots[n], true, now);
                }
                else if (shown != null)
                {
                    // Passing false also ends a drive-in that is still running and puts the car
                    // straight on its place.
                    shown.SetServiceCarInfo(slots[n], false);
                    shown.UpdateServiceCarState(now);
                }
            }
        }
        // A copy is kept because the slots may be changed in place; holding the same array would
        // make every comparison come out equal.
        checkParkCars = (ServiceCarData[])slots.Clone();
    }

    void ShowCar(int n, ServiceCarData data, bool enter, long now)
    {
        if (item == null) return;
        var car = item.carPool.Spawn(carLayerTran);
        ((RectTransform)car.Transform).AnchoredPosition = new Vector2(n * CarParkSpacing, 0);
        // Binding comes before the state update, which shows the collect button only for a car
        // with a slot number of 0 or more.
        car.Spawn(ServiceID, n, item.collectCallback, OnCarLeft);
        car.SetServiceCarInfo(data, enter);
        car.UpdateServiceCarState(now);
        carEntityList.Add(car);
    }

    /// <summary>
    /// Runs when the leaving movement completes, and drops the car from the list before the pool
    /// can hand it out again.
    /// </summary>
    void OnCarLeft(MapServiceCarEntity car)
    {
        carEntityList.Remove(car);
        item?.carPool.Recycle(car);
    }

    /// <summary>
    /// Returns null for a slot with no car. A car that is driving off has number -1 and is not
    /// found, although it is still in the list.
    /// </summary>
    public MapServiceCarEntity? GetCarEntity(int no)
    {
        foreach (var car in carEntityList)
            if (car.serviceNo == no) return car;
        return null;
    }

    public void RecycleAllCarEntity()
    {
        // Recycle does not touch the list, so it can be walked here and cleared afterwards.
        if (item != null) foreach (var car in carEntityList) item.carPool.Recycle(car);
        carEntityList.Clear();
        checkParkCars = null;
    }
}
