using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Services.Missions;

/// <summary>Keeps the sign-in position under "SignInStore". Missed days change nothing: the week continues where it stopped.</summary>
public sealed class SignInDataService(ISignInSetting signInSetting) : ISignInDataService, IInitializable
{
    public const string StoreKey = "SignInStore";

    int curSignInWeekly;
    int curSignInDate;
    bool hasSignIn;

    public void Initialize()
    {
        curSignInWeekly = 0;
        curSignInDate = 0;
        hasSignIn = false;
        if (!AccountLocalStore.HasKey(StoreKey)) return;
        var stored = AccountLocalStore.GetData(StoreKey, new SignInData());
        // A save from a build with more weeks than this table continues in this table's last week.
        curSignInWeekly = ClampWeek(stored.signInWeekly);
        curSignInDate = stored.signInDate;
        hasSignIn = stored.signInDay >= DateUtil.GetCurDayZoneTimestamp();
        CheckWeek();
    }

    public int GetSignInWeekly() => curSignInWeekly;

    public int GetSignInData() => curSignInDate;

    public bool GetHasSignIn() => hasSignIn;

    public void ExecuteSignInDaily()
    {
        CheckWeek();
        hasSignIn = true;
        curSignInDate++;
        AccountLocalStore.SetData(StoreKey, new SignInData { signInWeekly = curSignInWeekly, signInDate = curSignInDate, signInDay = DateUtil.GetCurDayZoneTimestamp() });
    }

    // A completed week gives way to the next one on the first day not yet signed.
    void CheckWeek()
    {
        if (hasSignIn) return;
        var days = signInSetting.GetAllSignInConfig(curSignInWeekly)?.Length ?? 0;
        if (curSignInDate < days && curSignInDate < signInSetting.GetMaxSignInData()) return;
        curSignInDate = 0;
        curSignInWeekly = ClampWeek(curSignInWeekly + 1);
    }

    int ClampWeek(int week) => Math.Clamp(week, 0, Math.Max(0, signInSetting.GetAllSignInWeekly().Length - 1));
}
