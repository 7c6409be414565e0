using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Tools.Shots;

/// <summary>The tips panel's cards: a hero's and an item's bubble from the sign-in, a reward banner of cards, and the star counter.</summary>
sealed class TipsShots : ITourShots
{
    public int Order => 65;

    public IEnumerable<TourShot> Shots =>
    [
        // Day 2 of the sign-in gives Xiaoli's cards, day 4 the lucky cat's.
        new("Tips-HeroCard", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch, closeSignIn: false);
            TourDriver.StepUntil(host, "the sign-in", () => TourDriver.IsShown("Day2"));
            host.Step(30);
            TourDriver.Tap(host, "Day2");
        }, Frames: 30),
        new("Tips-CeilCard", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch, closeSignIn: false);
            TourDriver.StepUntil(host, "the sign-in", () => TourDriver.IsShown("Day4"));
            host.Step(30);
            TourDriver.Tap(host, "Day4");
        }, Frames: 30),
        // The opening gift: diamonds, a hero's cards and an item's, every card turned.
        new("Tips-RewardBanner", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            TourDriver.Station(host).Resolve<IUIControl>().OpenUI(UINameEnum.ExchangeGiftCode, null, SwitchUIStyleEnum.Synchro);
            host.Step(40);
            TourDriver.Find("GiftCodeField")!.GetComponent<InputField>()!.Text = "KAIYEDAJI";
            TourDriver.Tap(host, "GiftCodeExchange");
            host.Step(150);
        }, Frames: 10),
        new("MainUI-Stars", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            TourDriver.Station(host).Resolve<ICurrencyManager>().changeStar(128, "Tour");
            host.Step(90);
        }, Frames: 30),
    ];
}
