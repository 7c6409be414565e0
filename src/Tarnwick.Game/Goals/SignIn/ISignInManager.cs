using Tarnwick.Game.Data.Config.Goals;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>
/// The weekly sign-in: one reward per calendar day signed, seven to a week; a finished week opens the
/// next one and the last week repeats.
/// </summary>
public interface ISignInManager
{
    /// <summary>After a sign-in paid.</summary>
    event Action? onUpdateSignIn;

    /// <summary>The days of the current week, at most seven.</summary>
    IReadOnlyList<SignInInfo> GetSignInInfos();

    /// <summary>Days to a week: 7.</summary>
    int GetMaxSignInData();

    /// <summary>Days signed this week.</summary>
    int GetSignInData();

    /// <summary>Today is signed.</summary>
    bool HasSignIn();

    /// <summary>Signs in for today and pays the day; the day paid, or nothing when the week has no such day.</summary>
    SignInConfig? SignInDaily();
}
