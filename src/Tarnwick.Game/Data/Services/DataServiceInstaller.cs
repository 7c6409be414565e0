using Tarnwick.Engine.Injection;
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
using Tarnwick.Game.Data.Services.Star;
using Tarnwick.Game.Data.Services.Tasks;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services;

/// <summary>
/// Binds the data services of the main scene, one single instance each under its contract. Those
/// with stored state to read are initialisable, so the scope makes and starts them when it builds,
/// after a login has bound the account store; the boost services read through on demand.
/// The scope must already see the configuration and <c>ClientSetting</c>.
/// </summary>
public static class DataServiceInstaller
{
    public static void Install(DiContainer container)
    {
        Initialisable<IGateDataService, GateDataService>(container);
        Initialisable<ICurrencyDataService, CurrencyDataService>(container);
        Initialisable<ICarDataService, CarDataService>(container);
        container.Bind<IETCDataService>().To<ETCDataService>().AsSingle();
        container.Bind<IDoubleIncomeDataService>().To<DoubleIncomeDataService>().AsSingle();
        container.Bind<IMoneyCarDataService>().To<MoneyCarDataService>().AsSingle();
        container.Bind<IADProcessForDiamondService>().To<ADProcessForDiamondService>().AsSingle();
        Initialisable<IHeroDataService, HeroDataService>(container);
        Initialisable<ICeilDataService, CeilDataService>(container);
        Initialisable<ICompanyDataService, CompanyDataService>(container);
        Initialisable<IMapAreaEventDataService, MapAreaEventDataService>(container);
        Initialisable<IMapServiceDataService, MapServiceDataService>(container);
        Initialisable<IEventDataService, EventDataService>(container);
        Initialisable<IMessageDataService, MessageDataService>(container);
        Initialisable<ITaskDataService, TaskDataService>(container);
        Initialisable<IMissionDataService, MissionDataService>(container);
        Initialisable<ISignInDataService, SignInDataService>(container);
        Initialisable<IShopDataService, ShopDataService>(container);
        Initialisable<IActivityBoxService, ActivityBoxService>(container);
        Initialisable<IStarDataService, StarDataService>(container);
        // The daily counts here and in the managers above them roll over on its notice.
        container.Bind(typeof(IDayRollover), typeof(IInitializable), typeof(ITickable)).To<DayRollover>().AsSingle();
    }

    static void Initialisable<TContract, TService>(DiContainer container) where TService : TContract, IInitializable =>
        container.Bind(typeof(TContract), typeof(IInitializable)).To<TService>().AsSingle();
}
