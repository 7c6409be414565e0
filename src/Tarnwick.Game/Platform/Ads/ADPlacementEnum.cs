namespace Tarnwick.Game.Platform.Ads;

/// <summary>Where an ad is offered; passed to every ad call and reported to analytics.</summary>
public enum ADPlacementEnum
{
    None = 0,
    OutlineReward = 1,
    ETC = 2,
    DoubleIncome = 3,
    MoneyCar = 4,
    ADBox = 5,
    ADDiamond = 6,
    UpgradeCity = 7,
    TaskDoubleReward = 8,
    FOneDoubleReward = 9,
    FOneRecover = 10,
    MissionDoubleReward = 11,
    FullScreen = 12,
    MapEvent = 13,
    AllPowerful = 9999,
}
