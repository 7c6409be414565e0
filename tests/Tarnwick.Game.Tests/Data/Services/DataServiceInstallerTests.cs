/*
 * Starts the data services together, as the main scene does, over the shipped tables and a fresh
 * account. The app container gets the config and a ClientSetting and is built first; the main
 * scene is a child container whose services take those bindings from their parent. The test then
 * resolves the services and compares their opening state with the tables, which shows that the
 * bindings fit together and that the services have been initialized by the time they are resolved.
 */
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Data.Services.Roads;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Data.Services.Staff;
using Tarnwick.Game.Data.Services.Tasks;

namespace Tarnwick.Game.Tests.Data.Services;

public class DataServiceInstallerTests
{
    [Fact]
    public void The_main_scene_starts_every_data_service_over_the_shipped_tables()
    {
        using var rig = new ServiceRig();
        var config = ConfigInstaller.Load(ContentFolder.Locate());
        // The app container is declared before its child, so at the end of the test the child is
        // disposed first, while its parent still exists.
        using var app = new DiContainer(new SceneObject("app"));
        config.InstallBindings(app);
        app.BindInstance(new ClientSetting());
        app.Build();
        using var main = app.CreateChild(DataServiceInstaller.Install, new SceneObject("MainScene"));

        var gates = main.Resolve<IGateDataService>();
        // Resolving twice must give the same object: the services hold state, and two copies would
        // drift apart.
        Assert.Same(gates, main.Resolve<IGateDataService>());
        Assert.All(config.mapConfig.mapDict.Keys, id => Assert.Equal(6, gates.GetMapGateData(id).gateDatas.Count));
        // Nothing in this test has called the currency service, so the stored zero shows that its
        // start-up code ran when the scene was built or first resolved from.
        Assert.Equal("0", rig.Raw(CurrencyDataService.MoneyKey));
        // The expected counts come from the loaded tables where possible, so these lines keep
        // holding when vehicles, heroes or items are added.
        Assert.Equal(config.vehicleSetting.vehicleConfigArr.Length, main.Resolve<ICarDataService>().GetAllVehicleInfo(true).Count);
        Assert.Equal(config.heroSetting.heroArr.Length, main.Resolve<IHeroDataService>().GetAllHeroData().Count);
        Assert.Equal(config.ceilSetting.ceilArr.Length, main.Resolve<ICeilDataService>().GetAllCeilData().Count);
        Assert.Equal(8, main.Resolve<ICompanyDataService>().GetAllCompanyRoomInfo().Count);
        Assert.Equal(config.mapConfig.mapDict.Count, main.Resolve<IEventDataService>().GetAllEventInfo().Count);
        Assert.Equal(config.taskSetting.taskDic.Count, main.Resolve<ITaskDataService>().GetAllTaskInfo().Count);
        // A fresh account stands at the first mission in table order.
        Assert.Equal(config.missionSetting.missionArr[0].id, main.Resolve<IMissionDataService>().GetCurMissionData().missionID);
        Assert.False(main.Resolve<ISignInDataService>().GetHasSignIn());
        Assert.True(main.Resolve<IShopDataService>().GetFreeHighBoxTimestamp() > 0);
        Assert.Empty(main.Resolve<IMapAreaEventDataService>().GetMapAreaEventData(config.mapConfig.mapList[0].mapID));
        var area = config.mapConfig.mapList[0].serviceAreaArr[0];
        // Parking a car needs a map and a service area that exist, so both IDs are taken from the
        // first map of the shipped table.
        Assert.True(main.Resolve<IMapServiceDataService>().AddServiceParkCar(config.mapConfig.mapList[0].mapID, area.serviceAreaID, "Toilets", 60));
        Assert.Contains(main.Resolve<IMessageDataService>().GetAllMessageInfo(), m => m.messageConfig?.id == ConstValue.Message.SignInDaily);
        Assert.Equal(0, main.Resolve<IActivityBoxService>().GetActivityBoxInfo(config.activityBoxSetting.boxArr[0].activityBoxID).count);
        // Four counters are checked through one sum, which is zero on a fresh account because each
        // counter starts at zero.
        Assert.Equal(0, main.Resolve<IETCDataService>().GetEtcLeftCount() + main.Resolve<IDoubleIncomeDataService>().GetDoubleIncomeLeftADCount()
            + main.Resolve<IMoneyCarDataService>().GetMoneyCarLeftADCount() + main.Resolve<IADProcessForDiamondService>().GetADProgressCount());
    }
}
