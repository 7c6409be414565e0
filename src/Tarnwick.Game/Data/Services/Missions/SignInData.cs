namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>The sign-in position as stored under "SignInStore".</summary>
public struct SignInData
{
    /// <summary>The current week, from 0.</summary>
    public int signInWeekly;
    /// <summary>Days signed in this week, 0 to 7.</summary>
    public int signInDate;
    /// <summary>The start of the day of the last sign-in.</summary>
    public long signInDay;
}
