/*
 * Stages the shop, its odds, a box opening, the ad error, a purchase build and the review prompt,
 * each from a freshly entered station. Enter boots the game and finds the station's container;
 * OpenShop builds on it, adding diamonds, running an optional staging callback and opening the
 * shop. Anything the shop should show must therefore be set up in that callback, or before the
 * boot in the case of Purchasing. Once the shop is up, the stages scroll or tap it through
 * TourDriver and the host.
 */
using System.Numerics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Map;
using Tarnwick.Game.Shop.AdDiamonds;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Screens;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Shots;

/// <summary>The shop from top to bottom, its odds, a box opening mid-flip, the ad overlay's error and the review prompt.</summary>
sealed class ShopShots : ITourShots
{
    public int Order => 40;

    public IEnumerable<TourShot> Shots =>
    [
        new("Shop-Top", static (host, launch) => OpenShop(host, launch), Frames: 40),
        new("Shop-Bottom", static (host, launch) =>
        {
            OpenShop(host, launch);
            var shop = TourDriver.Find("ShopPanel")!.GetComponent<ShopUI>()!;
            var content = shop.scroll.Content!;
            // Scrolls to the end by the height that doesn't fit: content of 3000 in a view of 1200
            // moves by 1800. The lower limit of 0 keeps content shorter than the view in place.
            content.AnchoredPosition = new Vector2(0, Math.Max(0, content.Rect.Height - ((RectTransform)shop.scroll.Transform).Rect.Height));
        }, Frames: 20),
        new("Shop-Odds", static (host, launch) =>
        {
            OpenShop(host, launch);
            TourDriver.Tap(host, "Button 概率");
        }, Frames: 30),
        new("Shop-OddsLegend", static (host, launch) =>
        {
            OpenShop(host, launch);
            var shop = TourDriver.Find("ShopPanel")!.GetComponent<ShopUI>()!;
            // The panel gets twenty steps before the button's bounds are read, as the tap goes to
            // a point on the canvas and not to a named object.
            host.Step(20);
            host.Tap(((RectTransform)shop.legendBoxDetailBtn.Transform).CanvasBounds.Center);
        }, Frames: 30),
        // The manager package once the second region is open, with fewer diamonds than it asks the player to hold.
        new("Shop-Manager", static (host, launch) =>
        {
            OpenShop(host, launch, static station =>
            {
                var map = station.Resolve<IMapManage>();
                var config = station.Resolve<MapConfig>();
                var first = config.mapList[0];
                // Brings each city of the first region except the start city to level 4, ahead of
                // unlocking the second region. The level is read afresh on every pass, and the
                // loop ends only because UpgradeCity raises it.
                foreach (var city in first.cityArr)
                    while (!city.isStartCity && map.GetMapData(first.mapID).cityDict[city.cityID].level < 4) map.UpgradeCity(first.mapID, city.cityID);
                station.Resolve<ICurrencyManager>().changeStar(200, "Tour");
                map.UnlockMap(config.mapList[1].mapID);
            });
            var shop = TourDriver.Find("ShopPanel")!.GetComponent<ShopUI>()!;
            var card = (RectTransform)shop.managerGiftPackage.Transform;
            // Scrolls from 1 towards 0 in steps of 0.05 until the card's centre reaches a height
            // of 700, or the range runs out. The host steps after each move so that the next check
            // sees the card's new place.
            for (var v = 1f; v >= 0 && card.CanvasBounds.Center.Y < 700; v -= 0.05f)
            {
                shop.scroll.VerticalNormalizedPosition = v;
                host.Step();
            }
        }, Frames: 20),
        // What the income of a hundred cars comes to, before the diamonds are paid.
        new("Shop-CarIncome", static (host, launch) =>
        {
            // Three booths open, so a car brings in something worth buying.
            OpenShop(host, launch, static station =>
            {
                var gates = station.Resolve<GateManager>();
                station.Resolve<ICurrencyManager>().changeMoney(1e6, "Tour");
                for (var no = 1; no <= 3; no++) if (gates.CanUnlock(no)) gates.Unlock(no);
            });
            var shop = TourDriver.Find("ShopPanel")!.GetComponent<ShopUI>()!;
            var content = shop.scroll.Content!;
            content.AnchoredPosition = new Vector2(0, Math.Max(0, content.Rect.Height - ((RectTransform)shop.scroll.Transform).Rect.Height));
            // Lets the new scroll position take effect before the button is looked up and tapped.
            host.Step(5);
            TourDriver.Tap(host, "CarIncome 100");
        }, Frames: 30),
        new(nameof(UINameEnum.RewardHero), static (host, launch) =>
        {
            var station = Enter(host, launch);
            // The diamonds go in before the box is opened through its manager; the shop itself
            // isn't needed here.
            station.Resolve<ICurrencyManager>().changeDiamond(1000, "Tour");
            station.Resolve<IBoxManager>().OpenLegendBox();
            host.Step(40);
            TourDriver.Tap(host, UnpackLayout.BoxButtonName);
            // Shaken, burst, and the first cards turning in their light.
            host.Run(3.3);
        }, Frames: 4),
        new(nameof(UINameEnum.PlayADError), static (host, launch) =>
        {
            // Only the station is needed. The error overlay is still inactive under the UI root,
            // which is why the search includes inactive objects.
            Enter(host, launch);
            // An ad that closed without being shown leaves the error note up until the player confirms.
            Ui()!.rootObject.GetComponentInChildren<PlayADErrorUI>(includeInactive: true)!.SwitchState(PlayADErrorUI.StateEnum.PlayError);
        }, Frames: 20),
        // A purchase build: store prices on the packages, and the sandbox store's sheet over the shop.
        new("Shop-Sandbox", static (host, launch) =>
        {
            // Purchasing runs first, as an argument, so the settings file is written before the
            // game boots and reads it.
            OpenShop(host, Purchasing(launch));
            // The buy button appears only some time after the shop opens, so the tap has to wait
            // for it.
            TourDriver.StepUntil(host, "the store's products", () => TourDriver.IsShown("PackageBuy NoobPackageID_CHN"));
            host.Step(20);
            TourDriver.Tap(host, "PackageBuy NoobPackageID_CHN");
        }, Frames: 30),
        new(nameof(UINameEnum.Review), static (host, launch) =>
        {
            Enter(host, launch);
            Ui()!.OpenUI(UINameEnum.Review, null, SwitchUIStyleEnum.Synchro);
        }, Frames: 40),
    ];

    /// <summary>
    /// Writes settings that turn purchasing on, replacing any settings.json in the data directory,
    /// and returns a copy of the options pointing to it. The options passed in stay unchanged.
    /// </summary>
    static LaunchOptions Purchasing(LaunchOptions launch)
    {
        Directory.CreateDirectory(launch.DataDirectory);
        var path = Path.Combine(launch.DataDirectory, "settings.json");
        File.WriteAllText(path, """{ "ClientSetting": { "isInPurchasing": true } }""");
        return launch with { SettingsPath = path };
    }

    /// <summary>
    /// Null while there is no UI root, so it can be polled during a wait.
    /// </summary>
    static UIControl? Ui() => TourDriver.Find("UIRoot")?.GetComponent<UIControl>();

    /// <summary>
    /// Returns the container of the first loaded scene whose name starts with "Station-", and
    /// throws if there is none.
    /// </summary>
    static DiContainer Enter(HeadlessHost host, LaunchOptions launch)
    {
        TourDriver.EnterStation(host, launch);
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }

    /// <summary>
    /// The callback runs after the 800 diamonds are added and before the shop opens, so the shop
    /// comes up with the staged state. Returns once the shop is the current forced UI.
    /// </summary>
    static void OpenShop(HeadlessHost host, LaunchOptions launch, Action<DiContainer>? stage = null)
    {
        var station = Enter(host, launch);
        station.Resolve<ICurrencyManager>().changeDiamond(800, "Tour");
        stage?.Invoke(station);
        Ui()!.OpenUI(UINameEnum.Shop, null, SwitchUIStyleEnum.Synchro);
        TourDriver.StepUntil(host, "Shop", () => Ui()?.currentForceUI == UINameEnum.Shop);
    }
}
