namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>
/// The weekly sign-in: one reward per calendar day signed in, counted within a week; a completed
/// week moves on to the next week's table, and after the last week the last one repeats.
/// </summary>
public interface ISignInDataService
{
    int GetSignInWeekly();

    /// <summary>Days signed in this week; after a sign-in, the day being rewarded.</summary>
    int GetSignInData();

    /// <summary>Today is signed in. Decided when the service starts; a game left running past midnight keeps it.</summary>
    bool GetHasSignIn();

    /// <summary>Signs in for today; call only while <see cref="GetHasSignIn"/> is false.</summary>
    void ExecuteSignInDaily();
}
