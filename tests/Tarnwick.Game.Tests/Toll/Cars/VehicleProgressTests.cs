/*
 * Checks how vehicles are earned and what they change, through the car manager and data service of
 * a CarRig: watched ads add progress, an unlock extends the car pool and shifts the average bonus,
 * and props past the daily limit send a message.
 */
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Data.Services.Cars;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Tests.Toll.Cars;

public sealed class VehicleProgressTests
{
    [Fact]
    public void EveryWatchedAdOfAnyPlacementAddsToTheAdVehicleAndAFailedOneDoesNot()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var data = rig.Resolve<ICarDataService>();
        var earning = data.GetCurActiveVehicle(VehicleUnlockType.PlayAD)!;
        // Kept as a number, so a later change to the same vehicle object cannot alter the
        // baseline.
        var before = earning.unlockQuantity;
        var heard = new List<string>();
        rig.Manager.onAddVehicle += (id, _) => heard.Add(id);
        rig.Ads.PlayAD(ADPlacementEnum.DoubleIncome);
        rig.Ads.PlayAD(ADPlacementEnum.MoneyCar);
        // The ad server works with the rig's timers, so time must pass for the ads to finish.
        rig.Run(0.5f);
        rig.Ads.PlayADError();
        Assert.Equal(before + 2, data.GetCurActiveVehicle(VehicleUnlockType.PlayAD)!.unlockQuantity);
        Assert.Equal([earning.vehicleConfig.id, earning.vehicleConfig.id], heard);
    }

    [Fact]
    public void UnlockingAVehicleLetsItDriveAndMovesTheAverageBonus()
    {
        using var rig = new CarRig(autoCarDuration: 1000);
        var pool = rig.Resolve<Game.Toll.Cars.CarTemplatePool>();
        // The bonus must be above zero: if the unlocked vehicles averaged 0, another 0 would leave
        // the average where it was.
        var locked = rig.Manager.GetVehicleInfo(false).First(v => !v.isUnlock && v.vehicleConfig.buffPercent > 0);
        var buffBefore = rig.Manager.GetVehicleAverageBuff();
        Assert.DoesNotContain(locked.vehicleConfig, pool.cars);
        rig.Manager.UnlockVehicleByID(locked.vehicleConfig.id);
        Assert.Contains(locked.vehicleConfig, pool.cars);
        var unlocked = rig.Manager.GetVehicleInfo(false).Where(v => v.isUnlock).ToList();
        // The factor is 1 plus the mean bonus of the unlocked vehicles: bonuses of 0.1 and 0.3
        // would give 1.2.
        Assert.Equal(1 + unlocked.Average(v => v.vehicleConfig.buffPercent), rig.Manager.GetVehicleAverageBuff(), 4);
        Assert.NotEqual(buffBefore, rig.Manager.GetVehicleAverageBuff());
    }

    [Fact]
    public void PropsPickedPastTheDailyLimitSendTheLimitMessage()
    {
        using var rig = new CarRig(s => s.carFallSet.propFallLimitDaily = 2, autoCarDuration: 1000);
        rig.Manager.AddCollectFallProp(1, 0);
        rig.Manager.AddCollectFallProp(1, 1);
        Assert.Empty(rig.Messages.Sent);
        // The third pick passes the limit of 2. Picks with different second arguments count toward
        // the same limit.
        rig.Manager.AddCollectFallProp(1, 0);
        Assert.Equal(["PropFallLimit"], rig.Messages.Sent);
    }
}
