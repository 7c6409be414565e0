namespace Tarnwick.Game.Tutorial;

/// <summary>The station's scripted lessons, by the names their scripts and saved progress use.</summary>
public static class TutorialNames
{
    /// <summary>The welcome, and the first booth opened.</summary>
    public const string OpenGate = "OpenGateGuide";

    /// <summary>The first hero into the first booth; car moods start only once it is done.</summary>
    public const string UseHero = "UseHeroGuide";
    public const string CollectCoin = "CollectCoinGuide";
    public const string UpgradeGate = "UpgradeGateGuide";
    public const string SpawnCar = "SpawnCarGuide";
    public const string OpenBox = "OpenBoxGuide";
    public const string ComposeCeil = "ComposeCeilGuide";
    public const string UseGateCeil = "UseGateCeilGuide";
    public const string DetailMap = "DetailMapGuide";
    public const string BuildReward = "BuildRewardGuide";
    public const string Company = "CompanyGuide";
    public const string UnlockMap = "UnlockMapGuide";

    /// <summary>The lessons whose whole condition is in their script.</summary>
    public static readonly string[] Common = [OpenGate, UseHero, SpawnCar, UpgradeGate];
}
