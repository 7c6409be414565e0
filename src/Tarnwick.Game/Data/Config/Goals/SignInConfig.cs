namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>One day of a sign-in week; <c>InPurchasingCount</c> replaces <c>rewardCount</c> in purchase builds.</summary>
public sealed class SignInConfig
{
    public SignInReward rewardType;
    public int rewardCount;
    public int InPurchasingCount;
    public string rewardCardID = "";
}

/// <summary>One week, day 1 first.</summary>
public sealed class SignInWeekly
{
    public SignInConfig[] signInConfigArr = [];
}
