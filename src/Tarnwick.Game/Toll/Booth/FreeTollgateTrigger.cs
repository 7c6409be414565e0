using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Toll.Booth;

/// <summary>
/// The free booth: an angry car the player taps pays its toll here at once, without its booth's
/// item bonus, and drives off. It counts as served, so its own booth never charges it again.
/// </summary>
public sealed class FreeTollgateTrigger : SceneComponentBase
{
    public const string ClickKickCarReason = "ClickKickCar";

    ICurrencyManager currencyManager = null!;
    IServedCarCounter carManager = null!;
    GateManager gateManager = null!;
    IMapManage mapManage = null!;

    public required TollgateTableUI tollgateTableUI { get; init; }
    public CoinEmitter? coinEmitter { get; set; }

    public void InitDP(ICurrencyManager currencyManager, IServedCarCounter carManager, GateManager gateManager, IMapManage mapManage)
    {
        this.currencyManager = currencyManager;
        this.carManager = carManager;
        this.gateManager = gateManager;
        this.mapManage = mapManage;
    }

    public void SetFreePassData(IBoothCar car)
    {
        if (car.gateNo == 0 || car.isFinishServe) return;
        car.SetCarFinishServe();
        carManager.AddServerCar(1);
        carManager.AddVehicleUnlockType(VehicleUnlockType.Server, 1);
        Transform.Position = car.Transform.Position;
        coinEmitter?.OnEmit(true);
        AudioMgr.PostEvent(EVENTS.PLAY_PASS_CREATE_MONEY, SceneObject);
        var toll = Math.Round(gateManager.GetEachCarInCome(car.gateNo, mapManage.currentMap) * (1f + car.buffPercent), MidpointRounding.ToEven);
        currencyManager.changeMoney(toll, ClickKickCarReason);
        tollgateTableUI.ShowMoneyTxt(toll);
    }
}
