using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// Counts login days at each login and totals play time: the stored total plus the real seconds
/// since the last login or resume. Paused time is never counted.
/// </summary>
public sealed class UserDataService : Component, IUserDataService
{
    const string LoginDaysKey = "LoginDaysKey";
    const string LastLoginTimeKey = "LastLoginTimeKey";
    const string GameTimeKey = "GameTime";

    double startTime;
    long gameTime;
    long updateFrameCount = -1;
    bool hasLogin;
    bool paused;

    void InitDP(IAccountMgr accountMgr) => accountMgr.RegisterAccountEvent(OnAccountStateCB);

    public int GetLoginDays() => AccountLocalStore.GetInt(LoginDaysKey, 0);

    public long GetLoginTime() => AccountLocalStore.GetLong(LastLoginTimeKey, 0);

    /// <summary>Computed at most once a frame; outside a login it is the last total computed.</summary>
    public long GetGameTime()
    {
        if (!hasLogin || updateFrameCount == Runtime.Current.Time.FrameCount) return gameTime;
        return ComputeGameTime();
    }

    protected override void Awake()
    {
        paused = Runtime.Current.App.IsPaused;
        Runtime.Current.App.Paused += OnApplicationPauseCB;
    }

    protected override void OnDestroy()
    {
        if (Runtime.CurrentOrNull is { } runtime) runtime.App.Paused -= OnApplicationPauseCB;
    }

    void OnAccountStateCB(AccountState state)
    {
        switch (state)
        {
            case AccountState.Login:
                hasLogin = true;
                LoginSetUp();
                break;
            case AccountState.Logout:
                hasLogin = false;
                SaveGameTime();
                break;
        }
    }

    void LoginSetUp()
    {
        if (AccountLocalStore.GetLong(LastLoginTimeKey, 0) < DateUtil.GetCurDayZoneTimestamp())
            AccountLocalStore.SetInt(LoginDaysKey, AccountLocalStore.GetInt(LoginDaysKey, 0) + 1);
        AccountLocalStore.SetLong(LastLoginTimeKey, DateUtil.GetCurSecZoneTimestamp());
        startTime = RealNow;
        gameTime = AccountLocalStore.GetLong(GameTimeKey, 0);
        updateFrameCount = -1;
    }

    void OnApplicationPauseCB(bool pause)
    {
        if (pause == paused) return;
        if (pause && hasLogin) SaveGameTime();
        paused = pause;
        if (!pause) startTime = RealNow;
    }

    // The stored total then takes in the running seconds, so the clock restarts from now.
    void SaveGameTime()
    {
        gameTime = ComputeGameTime();
        AccountLocalStore.SetLong(GameTimeKey, gameTime);
        startTime = RealNow;
    }

    long ComputeGameTime()
    {
        updateFrameCount = Runtime.Current.Time.FrameCount;
        var running = paused ? 0 : RealNow - startTime;
        gameTime = AccountLocalStore.GetLong(GameTimeKey, 0) + (long)Math.Round(running, MidpointRounding.ToEven);
        return gameTime;
    }

    static double RealNow => Runtime.Current.Time.RealtimeSinceStartup;
}
