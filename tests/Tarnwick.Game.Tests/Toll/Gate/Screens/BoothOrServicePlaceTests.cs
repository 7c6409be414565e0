/*
 * Seats a hero at a service place through the map's service manager, then moves the same hero to
 * booth 1 by tapping through the chooser as a player would. Afterwards the gate record, the
 * service records and the chooser's texts must all agree on the new job.
 */
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Map.ServiceAreas;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Toll.Gate.Screens;

/// <summary>One hero, one job: a booth and a service place of the map never share a hero.</summary>
public class BoothOrServicePlaceTests
{
    /// <summary>
    /// Finds the slot by its object name on each call, so a reopened chooser is read afresh.
    /// </summary>
    static HeroItemUI Slot(string heroID) => GameRun.Find<HeroItemUI>("HeroSlot " + heroID)!;

    [Fact]
    public void Seating_a_hero_from_a_service_place_in_a_booth_takes_them_off_the_place()
    {
        using var rig = new GateScreensRig("booth-or-place");
        var services = rig.Run.Station.Resolve<IMapServiceManager>();
        var area = rig.Run.Station.Resolve<MapConfig>().mapDict["HuaNan"].serviceAreaArr[0];
        var place = area.placeArr[0].serviceType.ToString();
        var hero = rig.HeroID(0);
        // The place is upgraded before the hero is put on it.
        services.UpgradeServiceArea(area.serviceAreaID, place);
        services.SetHeroOnMapService(area.serviceAreaID, place, hero);
        Assert.True(services.GetHeroOnMapServices().ContainsKey(hero));

        rig.Open(1);
        rig.Tap("GateChangeHeroButton");
        Assert.Equal(GateScreenTexts.ServingOnServiceArea, Slot(hero).gateInfo.text);
        rig.Tap("HeroSlot " + hero);
        rig.Tap("GateHeroConfirm");

        Assert.Equal(hero, rig.Gates.GetGateInfoData(1).heroID);
        Assert.False(services.GetHeroOnMapServices().ContainsKey(hero), "the hero left the service place");
        // The area's own list is checked as well as the lookup by hero, so neither can keep a
        // stale entry.
        Assert.True(services.GetMapServiceInfoList(area.serviceAreaID)[0].heroInfo.IsEmpty);
        // The chooser now tells of the booth only.
        rig.Tap("GateChangeHeroButton");
        Assert.True(Slot(hero).workingSign.ActiveSelf);
        Assert.Equal(GateScreenTexts.ServingAtGate, Slot(hero).gateInfo.text);
    }
}
