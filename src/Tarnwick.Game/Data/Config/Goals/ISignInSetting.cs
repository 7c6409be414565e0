namespace Tarnwick.Game.Data.Config.Goals;

public interface ISignInSetting
{
    /// <summary>Days per week: always 7.</summary>
    int GetMaxSignInData();
    SignInWeekly[] GetAllSignInWeekly();

    /// <summary>The days of that week; nothing past the table.</summary>
    SignInConfig[]? GetAllSignInConfig(int week);

    /// <summary>Day <paramref name="id"/> (from 1) of that week, or nothing outside the week.</summary>
    SignInConfig? GetSignInInfo(int week, int id);
}
