using Tarnwick.Desktop;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Services.Events;
using Tarnwick.Game.Data.Services.Messages;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.Mail;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Tools.Shots;

/// <summary>The goal screens: tasks and events, the double reward, the mission, the sign-in, the mail and the gift codes.</summary>
sealed class GoalsShots : ITourShots
{
    public int Order => 60;

    public IEnumerable<TourShot> Shots =>
    [
        // A few tasks under way and two complete, stars enough for the first target of the round.
        new(nameof(UINameEnum.TaskEvent), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            var scope = Station(host);
            var tasks = scope.Resolve<ITaskManager>();
            tasks.AddRecord(TaskType.ServeCarCount, 60);
            tasks.AddRecord(TaskType.SumMoney, 3200);
            tasks.AddRecord(TaskType.ClickCount, 12);
            tasks.SetRecord(TaskType.GateLevel, 4);
            scope.Resolve<ICurrencyManager>().changeStar(26, "Tour");
            scope.Resolve<IUIControl>().OpenTaskEventUI(false);
        }, Frames: 40),
        // The log with news running and finished, and hearts enough for an exchange.
        new("TaskEvent-Events", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            var scope = Station(host);
            var events = scope.Resolve<EventManager>();
            events.AddEvent();
            events.AddEvent();
            host.Clock.Advance(TimeSpan.FromSeconds(1900));
            events.AddEvent();
            events.AddEvent();
            scope.Resolve<IEventDataService>().SetHeartCount(12);
            // The tips about the new events fade before the log opens.
            host.Step(240);
            scope.Resolve<IUIControl>().OpenTaskEventUI(true);
        }, Frames: 40),
        new(nameof(UINameEnum.DoubleReward), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            Station(host).Resolve<IUIControl>().OpenDoubleRewardUI(new TaskDoubleRewardUI.OpenParams(ADPlacementEnum.TaskDoubleReward, null, 60, 5));
        }, Frames: 40),
        new(nameof(UINameEnum.Mission), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            Station(host).Resolve<IUIControl>().OpenUI(UINameEnum.Mission, null, SwitchUIStyleEnum.Synchro);
        }, Frames: 40),
        // The first start of the day: the start of play brings the sign-in up by itself.
        new(nameof(UINameEnum.SignIn), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch, closeSignIn: false);
            TourDriver.StepUntil(host, "the sign-in", () => TourDriver.IsShown("SignInButton"));
        }, Frames: 40),
        new("SignIn-Signed", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch, closeSignIn: false);
            TourDriver.Tap(host, "SignInButton");
            host.Step(120);
        }, Frames: 40),
        // The day's greeting, a late delivery with cards, and the gift-code notice; the delivery opened.
        new(nameof(UINameEnum.Message), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            var scope = Station(host);
            scope.Resolve<IMessageDataService>().AddNewMail("礼包补发", "老板，您之前购买的礼包已经补发到邮箱，请查收！",
                new MessageReward { diamond = 120, coin = 5000, cardList = [new MessageRewardCard { cardID = "Xiaoli", cardCount = 3 }] });
            scope.Resolve<IUIControl>().OpenUI(UINameEnum.Message, null, SwitchUIStyleEnum.Synchro);
            host.Step(40);
            var mail = TourDriver.Find("MessagePanel")!.GetComponent<MessageUI>()!.Rows.First(r => r.messageInfo.mailConfig != null);
            mail.spreadCallback(mail.index);
            host.Step(80);
        }, Frames: 40),
        new(nameof(UINameEnum.ExchangeGiftCode), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            Station(host).Resolve<IUIControl>().OpenUI(UINameEnum.ExchangeGiftCode, null, SwitchUIStyleEnum.Synchro);
            host.Step(40);
            TourDriver.Find("GiftCodeField")!.GetComponent<InputField>()!.Text = "KAIYEDAJI";
        }, Frames: 30),
        // The main page with the first mission running and a prompt waiting.
        new("MainUI-Goals", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            Station(host).Resolve<ICurrencyManager>().changeMoney(5000, "Tour");
            host.Step(60);
        }, Frames: 40),
    ];

    static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }
}
