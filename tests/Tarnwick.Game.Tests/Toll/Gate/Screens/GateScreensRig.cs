using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Models;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Toll.Gate.Screens;

namespace Tarnwick.Game.Tests.Toll.Gate.Screens;

/// <summary>
/// The whole game in the station with money to spend, three recruited heroes and the first two booths
/// open; taps go through the real hit test, as a player's mouse would.
/// </summary>
sealed class GateScreensRig : IDisposable
{
    public GateScreensRig(string name)
    {
        Run = new GameRun(GameRun.NewDataFolder("gate-screens-" + name));
        Run.EnterStation();
        Money.changeMoney(1e9, "Test");
        foreach (var hero in Heroes.GetAllHeroInfo().GetRange(0, 3))
        {
            Heroes.AddCardCount(hero.heroConfig.heroID, hero.heroConfig.levelInfos[1].upgradeNeedCards);
            Heroes.upgrade(hero.heroConfig.heroID);
        }
        for (var no = 1; no <= 2; no++)
            if (!Gates.GetGateInfoData(no).unlocked) Gates.Unlock(no);
    }

    public GameRun Run { get; }
    public GateManager Gates => Run.Station.Resolve<GateManager>();
    public IHeroManager Heroes => Run.Station.Resolve<IHeroManager>();
    public ICeilManager Ceils => Run.Station.Resolve<ICeilManager>();
    public ICurrencyManager Money => Run.Station.Resolve<ICurrencyManager>();
    public CameraControl Cameras => Run.Station.Resolve<CameraControl>();
    public GateDetailUI Panel => (GateDetailUI)Run.Station.Resolve<UIControl>().GetPanel(UINameEnum.GateUpgrade)!;

    public string HeroID(int index) => Heroes.GetAllHeroInfo()[index].heroConfig.heroID;

    /// <summary>Composes an item from its cards.</summary>
    public string Compose(string ceilID)
    {
        Ceils.AddCardCount(ceilID, Ceils.GetCeilConfigByID(ceilID)!.levelInfos[1].upgradeNeedCards);
        Ceils.upgrade(ceilID);
        return ceilID;
    }

    /// <summary>Buys levels and skins on a booth until it wears that skin; the second opens its item stand.</summary>
    public void OpenStand(int no, int skinLevel = 2)
    {
        for (var n = 0; n < 600 && Gates.GetGateInfoData(no).skinLevel < skinLevel; n++)
        {
            if (Gates.CanUpgradeSkinLevel(no)) Gates.UpgradeSkinLevel(no);
            else Gates.Upgrade(no, -1);
        }
        Assert.True(Gates.GetGateInfoData(no).skinLevel >= skinLevel, $"the booth reached skin {skinLevel}");
    }

    /// <summary>Taps the booth's cabin in the 3D view, through the scene camera.</summary>
    public void TapBooth(int no) => TapWorld(new Vector3(StationBuilder.BoothX(no - 1), 2.2f, -0.6f));

    /// <summary>Taps the item on the plinth in front of the booth.</summary>
    public void TapStand(int no) => TapWorld(new Vector3(StationBuilder.BoothX(no - 1), 0.8f, -1.75f));

    void TapWorld(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        Run.Host.Tap(new Vector2(point.X, point.Y));
        Run.Host.Step(30);
    }

    public void Open(int no, GateSubUIEnum page = GateSubUIEnum.Main)
    {
        Run.Station.Resolve<IUIControl>().OpenGateUpgradeUI(new GateDetailUIParam(no, page));
        Run.StepUntil(() => Panel.SceneObject.ActiveSelf);
        Run.Host.Step(30);
    }

    /// <summary>The type of the camera that drives the screen now.</summary>
    public CameraType LiveCamera => Cameras.curCam?.cameraType ?? CameraType.None;

    public void Tap(string name)
    {
        Run.Tap(name);
        Run.Host.Step(5);
    }

    /// <summary>Holds the named control down for the given seconds of game time, then lets go.</summary>
    public void Hold(string name, double seconds)
    {
        var rect = (RectTransform)SceneObject.Find(name)!.Transform;
        var at = rect.CanvasBounds.Center;
        Run.Host.Press(at);
        Run.Host.Run(seconds);
        Run.Host.Release(at);
        Run.Host.Step(2);
    }

    public void Dispose() => Run.Dispose();
}
