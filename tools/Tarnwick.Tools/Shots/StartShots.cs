using Tarnwick.Desktop;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Tools.Shots;

/// <summary>The first start, the loading screen and the panels of the whole app.</summary>
sealed class StartShots : ITourShots
{
    public int Order => 0;

    public IEnumerable<TourShot> Shots =>
    [
        // A first start: the logo, then the privacy policy waiting for an answer.
        new("Login", static (host, launch) =>
        {
            GameStart.SilentBoot(host.Runtime, launch);
            TourDriver.StepUntil(host, "the privacy dialog", () => TourDriver.IsShown(TourDriver.PrivacyDialog));
        }, Frames: 30),
        // Accepted: the loading screen during the render test, a tip over the bar.
        new("Loading", static (host, launch) =>
        {
            GameStart.SilentBoot(host.Runtime, launch);
            TourDriver.Accept(host);
            TourDriver.StepUntil(host, "the first steps of the loading", () => LoadingShare() >= 0.15f);
        }, Frames: 20),
        new(nameof(UINameEnum.Setting), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            TourDriver.Tap(host, "SettingButton");
        }, Frames: 30),
        // The back key's first press: the tip that a second press leaves the station.
        new(nameof(UINameEnum.Tips), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch);
            host.Key(Key.Escape);
        }, Frames: 20),
    ];

    static float LoadingShare()
    {
        var screen = TourDriver.Find("LoadingScreen")?.GetComponent<LoadingScene>();
        return screen is { isStartLoading: true, progressValue: > 0 } ? screen.curProgressValue / screen.progressValue : 0;
    }
}
