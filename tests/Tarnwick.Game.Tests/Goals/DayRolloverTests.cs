/*
 * Plays one long session across midnight and checks that the daily offers renew while the game
 * stays open. The test first brings the day to its end state: signed in, letters read, ad counts
 * used up. It then moves the host clock to just before midnight and runs over it, with no restart
 * in between. The checks afterwards read the managers and buttons, not the data services that were
 * written to, so they cover what the player would see.
 */
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Services.Boosts;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Data.Services.Shop;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.MainPage;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Map.Screens;
using Tarnwick.Game.Shop.Boxes;
using Tarnwick.Game.Shop.Goods;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;

namespace Tarnwick.Game.Tests.Goals;

/// <summary>A game left open over midnight starts the new day as a fresh start would, without a restart.</summary>
public class DayRolloverTests
{
    [Fact]
    public void At_midnight_the_open_game_offers_the_next_sign_in_sends_the_days_letter_and_refills_every_daily_count()
    {
        // The sign-in panel is left open here, because the test itself has to make the first day's
        // sign-in.
        using var game = new GoalsRun(GameRun.NewDataFolder("day-rollover"), closeSignIn: false);
        game.Tap("SignInButton");
        // Waiting for the payment proves the sign-in went through before the panel is closed.
        game.Run.StepUntil(() => game.Payments.Contains("Diamond 30 SignInReward"), 3);
        game.Step(40);
        game.Tap(GameRun.SignInClose);
        game.Run.StepUntil(() => !GoalsRun.Panels.IsOpen(UINameEnum.SignIn));
        var signInButton = GameRun.Find<MenuButton>("SignInBtn")!;
        var mailButton = GameRun.Find<MenuButton>("MessageBtn")!;
        // Both red points must be off before midnight, or finding them lit afterwards would prove
        // nothing.
        Assert.False(signInButton.redPoint.ActiveSelf);
        var letters = game.Resolve<IMessageDataService>();
        // Counts afresh on each call. The null check skips letters that have no message config.
        int DailyLetters() => letters.GetAllMessageInfo().Count(m => m.messageConfig?.id == ConstValue.Message.SignInDaily);
        Assert.Equal(1, DailyLetters());
        // Every letter read, so only a new one can light the mail button again.
        var mail = game.Resolve<Tarnwick.Game.Goals.Mail.MessageManager>();
        foreach (var letter in letters.GetAllMessageInfo()) mail.ReadMessage(letter);
        game.Step(5);
        Assert.False(mailButton.redPoint.ActiveSelf);

        // The day's ads are used up: city events, ad boxes, ad diamonds, the ETC lane and both ad cars.
        var now = DateUtil.GetCurSecZoneTimestamp();
        // This one counts up, being ads already watched, while the others below are ads left. That
        // is why it is expected to return to 0 and they to their daily constants.
        game.Resolve<IEventDataService>().SetADEventCount(5);
        var shopData = game.Resolve<IShopDataService>();
        shopData.SetADBoxLeftCount(0);
        // Each emptied count is stamped with the current time so that it belongs to today; with an
        // old stamp the refill could come before midnight and hide what is tested.
        shopData.SetADBoxTimestamp(now);
        shopData.SetADDiamondLeftCount(0);
        shopData.SetADDiamondTimestamp(now);
        var etc = game.Resolve<IETCDataService>();
        etc.SetEtcLeftCount(0);
        etc.SetEtcTimestamp(now);
        var money = game.Resolve<IMoneyCarDataService>();
        money.SetMoneyCarLeftADCount(0);
        money.SetMoneyCarTimestamp(now);
        var doubled = game.Resolve<IDoubleIncomeDataService>();
        doubled.SetDoubleIncomeLeftADCount(0);
        doubled.SetDoubleIncomeCarBeginTime(now);
        // Confirms through the manager that the emptied count is really in force before the day
        // changes.
        Assert.Equal(0, game.Resolve<IBoxManager>().GetADBoxLeftCount());

        // The game stays open over midnight.
        var clock = DateUtil.Now;
        // Stops five seconds short of midnight. At 14:00:00 the clock moves on by 9:59:55 to
        // 23:59:55, and the run after it crosses into the new day frame by frame, so the running
        // game meets the change itself.
        game.Run.Host.Clock.Advance(clock.Date.AddDays(1) - clock - TimeSpan.FromSeconds(5));
        game.Run.Host.Run(10);
        Assert.Equal(clock.Date.AddDays(1), DateUtil.Now.Date);

        Assert.True(signInButton.redPoint.ActiveSelf, "the sign-in button asks for today's sign-in");
        // Exactly one more than before: the new day sends a single letter and the old one stays.
        Assert.Equal(2, DailyLetters());
        Assert.True(mailButton.redPoint.ActiveSelf, "the mail button shows the new letter");
        Assert.Equal(0, game.Resolve<Tarnwick.Game.Goals.News.IEventManager>().GetADEventInfo().count);
        Assert.Equal(ConstValue.ADBoxDailyCount, game.Resolve<IBoxManager>().GetADBoxLeftCount());
        Assert.Equal(ConstValue.ADDiamondDailyCount, game.Resolve<IShopManager>().GetADDiamondLeftCount());
        Assert.Equal(ConstValue.ADETCDailyCount, game.Resolve<IEtcManager>().GetEtcADLeftCount());
        Assert.Equal(ConstValue.ADMoneyCarCount, game.Resolve<IMoneyADManager>().GetMoneyCarLeftCount());
        Assert.Equal(ConstValue.ADDoubleIncomeCount, game.Resolve<IDoubleIncomeADManager>().GetDoubleIncomeCarADLeftCount());

        // The panel the button opens signs in for the new day.
        game.Tap("SignInBtn");
        game.Run.StepUntil(() => GoalsRun.Panels.IsOpen(UINameEnum.SignIn));
        game.Step(30);
        // The claim button being shown means the panel treats the new day as not yet signed.
        Assert.True(GameRun.Find<SignInUI>("SignInPanel")!.signInBtn.SceneObject.ActiveSelf);
        game.Tap("SignInButton");
        // The value 2 is the second sign-in, so the series continues from the first day and does
        // not start over.
        game.Run.StepUntil(() => game.Resolve<SignInManager>().GetSignInData() == 2, 3);
        Assert.True(game.Resolve<SignInManager>().HasSignIn());
    }
}
