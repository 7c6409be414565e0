/*
 * Answers lookups in signInArr, which has to be filled from outside because Initialize loads
 * nothing.
 */
namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The weekly sign-in table, week 0 first.</summary>
public sealed class SignInSetting : ISignInSetting
{
    public const string FileName = "SignInSetting.json";

    public int signInMaxData;
    public SignInWeekly[] signInArr = [];

    public void Initialize() { }

    public int GetMaxSignInData() => 7;

    public SignInWeekly[] GetAllSignInWeekly() => signInArr;

    public SignInConfig[]? GetAllSignInConfig(int week) => week >= 0 && week < signInArr.Length ? signInArr[week].signInConfigArr : null;

    /// <summary>
    /// week must be a valid index; id counts days from 1, so 1 reads days[0] and 8 in a 7-day week
    /// gives null.
    /// </summary>
    public SignInConfig? GetSignInInfo(int week, int id)
    {
        var days = signInArr[week].signInConfigArr;
        return id >= 1 && id <= days.Length ? days[id - 1] : null;
    }
}
