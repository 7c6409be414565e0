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
    long signInDay;

    // Signed in today, judged against today's start at every reading, so midnight ends it in a running game too.
    bool hasSignIn => signInDay >= DateUtil.GetCurDayZoneTimestamp();

    public void Initialize()
    {
        curSignInWeekly = 0;
        curSignInDate = 0;
        signInDay = 0;
        if (!AccountLocalStore.HasKey(StoreKey)) return;
        var stored = AccountLocalStore.GetData(StoreKey, new SignInData());
        // A save from a build with more weeks than this table continues in this table's last week.
        curSignInWeekly = ClampWeek(stored.signInWeekly);
        curSignInDate = stored.signInDate;
        signInDay = stored.signInDay;
        CheckWeek();
    }

    // A week finished yesterday gives way to the next as soon as today is read.
    public int GetSignInWeekly()
    {
        CheckWeek();
        return curSignInWeekly;
    }

    public int GetSignInData()
    {
        CheckWeek();
        return curSignInDate;
    }

    public bool GetHasSignIn() => hasSignIn;

    public void ExecuteSignInDaily()
    {
        CheckWeek();
        signInDay = DateUtil.GetCurDayZoneTimestamp();
        curSignInDate++;
        AccountLocalStore.SetData(StoreKey, new SignInData { signInWeekly = curSignInWeekly, signInDate = curSignInDate, signInDay = signInDay });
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
