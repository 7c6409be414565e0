using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.Progress;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Goals.SignIn;

/// <summary>
/// Pays the sign-in days and keeps the current week's list; the stored week and day count belong to
/// the sign-in data service. Queues its panel at the start of play while today is not signed and the
/// sign-in function is open.
/// </summary>
public sealed class SignInManager : SceneComponentBase, ISignInManager, IInitializable
{
    public const string RewardReason = "SignInReward";
    public const int AutoOpenPriority = 0;

    ILoginAutoOpenControl launchUI = null!;
    ISignInSetting signInSetting = null!;
    ISignInDataService signInDataService = null!;
    ICurrencyManager currencyMgr = null!;
    IHeroManager heroManager = null!;
    ICeilManager ceilManager = null!;
    GameProgressMgr progressMgr = null!;
    ClientSetting clientSetting = null!;
    IDayRollover dayRollover = null!;
    readonly List<SignInInfo> signInInfoList = new();
    int curWeekly = -1;

    public event Action? onUpdateSignIn;

    public void InitDP(ILoginAutoOpenControl launchUI, ISignInSetting signInSetting, ISignInDataService signInDataService, ICurrencyManager currencyMgr,
        IHeroManager heroManager, ICeilManager ceilManager, GameProgressMgr progressMgr, ClientSetting clientSetting, IDayRollover dayRollover)
    {
        this.launchUI = launchUI;
        this.signInSetting = signInSetting;
        this.signInDataService = signInDataService;
        this.currencyMgr = currencyMgr;
        this.heroManager = heroManager;
        this.ceilManager = ceilManager;
        this.progressMgr = progressMgr;
        this.clientSetting = clientSetting;
        this.dayRollover = dayRollover;
        dayRollover.onNewDay += OnNewDayCB;
        InitSignInInfo();
    }

    protected override void OnDestroy() => dayRollover.onNewDay -= OnNewDayCB;

    // Midnight opens the next day's sign-in: a finished week gives way to the next, and the panel,
    // the widget and the red point hear of it as of a sign-in.
    void OnNewDayCB()
    {
        if (signInDataService.GetSignInWeekly() != curWeekly) InitSignInInfo();
        else UpdateSignInInfo();
        onUpdateSignIn?.Invoke();
    }

    /// <summary>The week the list was built for.</summary>
    public int curWeek => curWeekly;

    /// <summary>Runs after the entry steps of game progress were unlocked and after the offline reward queued itself.</summary>
    public void Initialize() => CheckOpenSignInUI();

    public IReadOnlyList<SignInInfo> GetSignInInfos() => signInInfoList;

    public int GetMaxSignInData() => signInSetting.GetMaxSignInData();

    public int GetSignInData() => signInDataService.GetSignInData();

    public bool HasSignIn() => signInDataService.GetHasSignIn();

    /// <summary>The amount a day pays in this build.</summary>
    public int AmountOf(SignInConfig config) => clientSetting.isInPurchasing ? config.InPurchasingCount : config.rewardCount;

    public SignInConfig? SignInDaily()
    {
        signInDataService.ExecuteSignInDaily();
        if (signInDataService.GetSignInWeekly() != curWeekly) InitSignInInfo();
        var day = signInSetting.GetSignInInfo(curWeekly, signInDataService.GetSignInData());
        if (day == null) return null;
        var amount = AmountOf(day);
        switch (day.rewardType)
        {
            case SignInReward.diamond: currencyMgr.changeDiamond(amount, RewardReason); break;
            case SignInReward.coin: currencyMgr.changeMoney(amount, RewardReason); break;
            case SignInReward.heroCard: heroManager.AddCardCount(day.rewardCardID, amount); break;
            case SignInReward.ceilCard: ceilManager.AddCardCount(day.rewardCardID, amount); break;
        }
        UpdateSignInInfo();
        onUpdateSignIn?.Invoke();
        return day;
    }

    /// <summary>The reward of the next day to sign, in this week or, once it is done, in the next (the last week repeats).</summary>
    public SignInConfig? GetNextSignRewardInfo()
    {
        var next = signInDataService.GetSignInData() + 1;
        var week = signInDataService.GetSignInWeekly();
        var days = Math.Min(signInSetting.GetAllSignInConfig(week)?.Length ?? 0, GetMaxSignInData());
        if (next <= days) return signInSetting.GetSignInInfo(week, next);
        var nextWeek = Math.Clamp(week + 1, 0, Math.Max(0, signInSetting.GetAllSignInWeekly().Length - 1));
        return signInSetting.GetAllSignInConfig(nextWeek) == null ? null : signInSetting.GetSignInInfo(nextWeek, next - days);
    }

    void InitSignInInfo()
    {
        curWeekly = signInDataService.GetSignInWeekly();
        signInInfoList.Clear();
        var days = signInSetting.GetAllSignInConfig(curWeekly) ?? [];
        for (var i = 0; i < days.Length && i < GetMaxSignInData(); i++) signInInfoList.Add(new SignInInfo(days[i]));
        UpdateSignInInfo();
    }

    void UpdateSignInInfo()
    {
        var signed = signInDataService.GetSignInData();
        for (var i = 0; i < signInInfoList.Count; i++) signInInfoList[i].isReceive = i < signed;
    }

    void CheckOpenSignInUI()
    {
        if (!progressMgr.unlockFunctionSet.Contains(GameProgressFunctionEnum.SignIn) || HasSignIn()) return;
        launchUI.AddUI(UINameEnum.SignIn, null, AutoOpenPriority);
    }
}
