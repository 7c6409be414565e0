/*
 * Follows the daily sign-in across restarts of one game, with Restart moving the clock by a chosen
 * number of days. The first test walks through a week and into the next, the second writes a
 * finished last week straight into the store, and the third removes the sign-in unlock from the
 * progress table. Managers are resolved again after a restart, since the ones held from before
 * belong to the earlier session.
 */
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Missions;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Tests.Goals.SignIn;

public sealed class SignInTests
{
    static SignInUI Panel => GameRun.Find<SignInUI>("SignInPanel")!;

    [Fact]
    public void One_day_is_paid_per_calendar_day_missed_days_lose_nothing_and_a_full_week_opens_the_next()
    {
        // The panel is left open here because the first payment has to come from its own button;
        // later days mostly call SignInDaily directly.
        using var game = new GoalsRun(GameRun.NewDataFolder("signin-weeks"), closeSignIn: false);
        var signIn = game.Resolve<SignInManager>();

        // The start of play opens the panel; its button signs in and pays day 1 after the cards' bounce.
        Assert.True(GoalsRun.Panels.IsOpen(UINameEnum.SignIn));
        var menu = GameRun.Find<MenuButton>("SignInBtn")!;
        Assert.True(menu.redPoint.ActiveSelf);
        game.Tap("SignInButton");
        game.Run.StepUntil(() => game.Payments.Contains("Diamond 30 SignInReward"), 3);
        Assert.True(signIn.HasSignIn());
        game.Step(40);
        Assert.True(Panel.receiveText.ActiveSelf);
        Assert.False(Panel.signInBtn.SceneObject.ActiveSelf);
        Assert.True(Panel.signInItemList[0].info!.isReceive);
        Assert.Equal("已打卡签到：1天", Panel.counterText.Value);
        Assert.False(menu.redPoint.ActiveSelf);
        Assert.Equal("明日签到", GameRun.Find<ShowNextRewardItemInfo>("NextSignIn")!.title.Value);

        // The same day again: the panel does not come up by itself.
        game.Restart(days: 0, closeSignIn: false);
        Assert.False(GoalsRun.Panels.IsOpen(UINameEnum.SignIn));

        var heroes = game.Resolve<IHeroManager>();
        // The card count is read before the restart and compared afterwards through a newly
        // resolved manager, so the 3 cards of day 2 are measured against a stored count.
        var xiaoli = heroes.GetAllHeroInfo().Single(h => h.heroConfig.heroID == "Xiaoli").cardCount;
        game.Restart();
        Assert.Equal(SignInReward.heroCard, game.Resolve<SignInManager>().SignInDaily()!.rewardType);
        Assert.Equal(xiaoli + 3, game.Resolve<IHeroManager>().GetAllHeroInfo().Single(h => h.heroConfig.heroID == "Xiaoli").cardCount);
        game.Restart();
        // Money is read after the restart and just before signing in, so the difference of 20000
        // is the day 3 reward alone.
        var money = game.Resolve<ICurrencyManager>().getSumMoney();
        Assert.Equal(SignInReward.coin, game.Resolve<SignInManager>().SignInDaily()!.rewardType);
        Assert.Equal(money + 20000, game.Resolve<ICurrencyManager>().getSumMoney());

        // Five days away: the week goes on at day 4.
        game.Restart(days: 6);
        signIn = game.Resolve<SignInManager>();
        // Three days have been signed, and the gap leaves that count at 3; a reset would make the
        // next sign-in pay day 1 again instead of the day 4 card.
        Assert.Equal(3, signIn.GetSignInData());
        Assert.Equal("Zhaocaimao", signIn.SignInDaily()!.rewardCardID);
        // Each pass restarts onto a new day and signs in once, giving days 5, 6 and 7; the 150
        // diamonds checked below must have been paid by the end of the loop.
        for (var day = 5; day <= 7; day++)
        {
            game.Restart();
            game.Resolve<SignInManager>().SignInDaily();
        }
        Assert.Contains("Diamond 150 SignInReward", game.Payments);

        // Day 7 done: the next day pays day 1 of week 1, and the panel shows week 1.
        game.Restart(closeSignIn: false);
        signIn = game.Resolve<SignInManager>();
        // This looks ahead before signing in, so it shows day 1 of the new week. The same call at
        // the end, after signing in, shows the following day's reward of 40.
        Assert.Equal(SignInReward.coin, signIn.GetNextSignRewardInfo()!.rewardType);
        Assert.Equal(100000, signIn.SignInDaily()!.rewardCount);
        // Weeks count from zero, so 1 is the second week.
        Assert.Equal(1, signIn.curWeek);
        game.Step(10);
        Assert.Equal(SignInReward.coin, Panel.signInItemList[0].info!.signInConfig.rewardType);
        Assert.Equal(40, signIn.GetNextSignRewardInfo()!.rewardCount);
    }

    [Fact]
    public void After_the_last_week_the_last_week_repeats()
    {
        using var game = new GoalsRun(GameRun.NewDataFolder("signin-last-week"));
        // One day is 86400 seconds. The stored day must lie before today, or HasSignIn would be
        // true and there would be nothing to claim.
        var yesterday = DateUtil.GetCurDayZoneTimestamp() - 86400;
        // Day 7 of week 1 is already signed. The data goes directly into the store, and the
        // restart with zero days makes a new manager load it without moving the date on.
        AccountLocalStore.SetData(SignInDataService.StoreKey, new SignInData { signInWeekly = 1, signInDate = 7, signInDay = yesterday });
        game.Restart(days: 0);
        var signIn = game.Resolve<SignInManager>();

        Assert.False(signIn.HasSignIn());
        Assert.Equal(100000, signIn.GetNextSignRewardInfo()!.rewardCount);
        Assert.Equal(SignInReward.coin, signIn.SignInDaily()!.rewardType);
        // Week 1 has nothing after it, so the week stays at 1 while the day count starts over from
        // 7 to 1.
        Assert.Equal((1, 1), (signIn.curWeek, signIn.GetSignInData()));
    }

    [Fact]
    public void The_panel_does_not_open_by_itself_while_the_sign_in_is_locked()
    {
        using var run = new GameRun(GameRun.NewDataFolder("signin-locked"));
        // The table is changed before EnterStation, so the station starts with no progress step
        // that unlocks the sign-in.
        var table = ProjectContext.Container!.Resolve<GameProgressSetting>();
        table.setpArr = table.setpArr.Where(s => !s.target.unlockFunction.Contains(GameProgressFunctionEnum.SignIn)).ToArray();
        run.EnterStation();

        Assert.False(GoalsRun.Panels.IsOpen(UINameEnum.SignIn));
        Assert.False(run.Station.Resolve<ISignInManager>().HasSignIn());
        // The automatic opening at login must still report that it is finished when the locked
        // panel is passed over; otherwise code waiting for it would hang.
        Assert.True(run.Station.Resolve<ILoginAutoOpenControl>().finish);
    }
}
