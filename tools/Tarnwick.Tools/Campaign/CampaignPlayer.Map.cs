using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Staff.Company;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Tools.Campaign;

/// <summary>The map screen: towns put to use, built and sped up, and the build-progress steps claimed.</summary>
public sealed partial class CampaignPlayer
{
    // The town panel stays open while its speed-up ad runs, so the panel itself finishes the build.
    bool cityPanelOpen;

    bool Cities(DiContainer scope)
    {
        var maps = scope.Resolve<IMapManage>();
        var config = scope.Resolve<MapConfig>();
        var map = maps.currentMap;
        if (!config.mapDict.TryGetValue(map, out var info)) return false;
        var acted = false;
        acted |= UseCities(maps, info);
        acted |= FinishBuilds(scope, maps);
        acted |= StartBuilds(maps, info, scope.Resolve<ICompanyManager>());
        acted |= ClaimProgress(scope, maps, info);
        acted |= ServiceAreas(scope, info);
        return acted;
    }

    /// <summary>Service places bought with money the next booth does not need; finished cars' fees collected.</summary>
    static bool ServiceAreas(DiContainer scope, MapInfo info)
    {
        var service = scope.Resolve<IMapServiceManager>();
        var money = scope.Resolve<ICurrencyManager>();
        var reserve = NextPrice(scope.Resolve<GateManager>());
        var acted = false;
        foreach (var area in info.serviceAreaArr)
        {
            foreach (var place in service.GetMapServiceInfoList(area.serviceAreaID))
            {
                if (!place.placeInfo.GetNextLevelCost(place.level, out var cost) || money.getSumMoney() - cost < reserve) continue;
                service.UpgradeServiceArea(area.serviceAreaID, place.config.serviceID);
                acted = true;
            }
            var collected = new Dictionary<string, List<int>>();
            acted |= service.CollectServiceCarFees(area.serviceAreaID, ref collected);
        }
        return acted;
    }

    /// <summary>Every free town point goes to the neighbouring town that pays the most for its level.</summary>
    static bool UseCities(IMapManage maps, MapInfo info)
    {
        var acted = false;
        for (var guard = 0; guard < 32 && maps.CanEnableCityNum(info.mapID) > 0; guard++)
        {
            string? best = null;
            var bestIncome = float.MinValue;
            var bestCost = double.MaxValue;
            foreach (var (cityID, city) in maps.GetMapData(info.mapID).cityDict)
            {
                if (city.cityState != CityData.CityState.Disable || !info.cityDict.TryGetValue(cityID, out var cityInfo)) continue;
                // Income now first; between equals the cheaper next level, since cheap towns grow first.
                var income = cityInfo.GetCityIncomeIncrease(city.level);
                var cost = cityInfo.GetCityLevelUpgradeCost(Math.Min(city.level, cityInfo.cityLevelUpgradeCostArr.Length - 1));
                if (income < bestIncome || (income == bestIncome && cost >= bestCost)) continue;
                best = cityID;
                bestIncome = income;
                bestCost = cost;
            }
            if (best == null || !maps.UseCity(info.mapID, best)) break;
            acted = true;
        }
        return acted;
    }

    /// <summary>A build whose time is up is finished; a running one takes the free finish once, then an ad.</summary>
    bool FinishBuilds(DiContainer scope, IMapManage maps)
    {
        var ads = scope.Resolve<IADServer>();
        var ui = scope.Resolve<IUIControl>();
        if (cityPanelOpen && !ads.hasPlayingAD)
        {
            ui.CloseUI(UINameEnum.CityDetail, SwitchUIStyleEnum.Synchro);
            cityPanelOpen = false;
        }
        var acted = false;
        var now = DateUtil.GetCurSecZoneTimestamp();
        foreach (var cityID in maps.GetAllCityUpgradeData(maps.currentMap))
        {
            if (maps.GetCityUpgradeData(cityID) is not { } build) continue;
            var left = build.upgradeTimestamp - now;
            if (left < 0) maps.ReduceCityUpgradeTime(cityID, 0);
            else if (!maps.GetIsFirstUpgrade()) maps.ReduceCityUpgradeTime(cityID, left);
            else if (!cityPanelOpen && !ads.hasPlayingAD)
            {
                ui.OpenCityDetailUI(maps.currentMap, cityID);
                ads.PlayAD(ADPlacementEnum.UpgradeCity);
                cityPanelOpen = true;
            }
            else continue;
            acted = true;
        }
        return acted;
    }

    /// <summary>The cheapest next level of any town, again while money and build slots last.</summary>
    static bool StartBuilds(IMapManage maps, MapInfo info, ICompanyManager company)
    {
        var acted = false;
        var map = info.mapID;
        for (var guard = 0; guard < 16 && maps.CanBuildCity(map); guard++)
        {
            string? best = null;
            var bestCost = double.MaxValue;
            foreach (var (cityID, city) in maps.GetMapData(map).cityDict)
            {
                if (!info.cityDict.TryGetValue(cityID, out var cityInfo) || city.level >= cityInfo.cityUpgradeTimestamp.Length) continue;
                if (maps.GetCityUpgradeData(cityID) != null || !maps.CanUpgradeCity(map, cityID)) continue;
                var cost = cityInfo.GetCityLevelUpgradeCost(city.level);
                // Towns in use pay at once; the others only add build progress.
                if (city.cityState != CityData.CityState.Enable) cost *= 4;
                if (cost < bestCost) { bestCost = cost; best = cityID; }
            }
            if (best == null) break;
            var d = info.cityDict[best].GetCityUpgradeTimestamp(maps.GetMapData(map).cityDict[best].level);
            if (d > 0)
            {
                // The company's build buff comes off the new build at once, as the build button does.
                if (!maps.UpgradeReserveCity(map, best, d)) break;
                var buff = (long)company.GetCompanyBuffByPropertyType(PropertyType.CityBuildDuration);
                if (buff > 0) maps.ReduceCityUpgradeTime(best, buff);
            }
            else if (maps.UpgradeReserveCity(map, best, 0)) maps.UpgradeCity(map, best);
            acted = true;
        }
        return acted;
    }

    /// <summary>Each reached build-progress step is claimed and its rewards paid, as its reward button does.</summary>
    static bool ClaimProgress(DiContainer scope, IMapManage maps, MapInfo info)
    {
        if (!maps.CanReceiveMapProgressReward(info.mapID)) return false;
        var percent = maps.GetMapBuildProcessToInt(maps.GetMapBuildProgress(info.mapID));
        var currency = scope.Resolve<ICurrencyManager>();
        var heroes = scope.Resolve<IHeroManager>();
        var ceils = scope.Resolve<ICeilManager>();
        var acted = false;
        foreach (var step in info.mapProgressArr)
        {
            if (step.progressValue > percent || !maps.ReceiveMapProgressReward(info.mapID, step)) continue;
            foreach (var reward in step.mapRewards)
                switch (reward.rewardType)
                {
                    case MapRewardType.diamond: currency.changeDiamond(reward.rewardCount, "MapUnlockProgressReward"); break;
                    case MapRewardType.coin: currency.changeMoney(reward.rewardCount, "MapUnlockProgressReward"); break;
                    case MapRewardType.heroCard: heroes.AddCardCount(reward.rewardCardID, reward.rewardCount); break;
                    case MapRewardType.ceilCard: ceils.AddCardCount(reward.rewardCardID, reward.rewardCount); break;
                    case MapRewardType.buildTool: maps.changeBuildTools(info.mapID, reward.rewardCount); break;
                }
            acted = true;
        }
        return acted;
    }
}
