using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Tools.Shots;

/// <summary>A build with play-time limits: the real-name form of a new account, and the notice a minor gets on a weekday.</summary>
sealed class ComplianceShots : ITourShots
{
    public int Order => 90;

    public IEnumerable<TourShot> Shots =>
    [
        new(nameof(UINameEnum.RealNameInputUI), static (host, launch) =>
        {
            TourDriver.EnterStation(host, WithLimits(launch));
            TourDriver.StepUntil(host, "the real-name form", () => TourDriver.IsShown("RealNameInput"));
            TourDriver.Tap(host, "RealNameInput");
            host.Type("王小明");
        }, Frames: 30),
        new(nameof(UINameEnum.AntiAddictionNotifyUI), static (host, launch) =>
        {
            TourDriver.EnterStation(host, WithLimits(launch));
            TourDriver.StepUntil(host, "the real-name form", () => TourDriver.IsShown("RealNameInput"));
            TourDriver.Tap(host, "RealNameInput");
            host.Type("李小红");
            TourDriver.Tap(host, "IdNumberInput");
            // A made-up number of a child born in 2015.
            host.Type("44030520150601123" + CheckCharacter("44030520150601123"));
            TourDriver.Tap(host, "RealNameConfirm");
            TourDriver.StepUntil(host, "the play-time notice", () => TourDriver.IsShown("AntiAddictionQuit"));
        }, Frames: 30),
    ];

    const string LimitsWithoutGuide = """{ "ClientSetting": { "enableLocalAntiAddiction": true }, "GameSetting": { "enableTutorial": false } }""";

    /// <summary>The launch as a build with play-time limits, the guide still off: as settings text and as the file beside the save.</summary>
    static LaunchOptions WithLimits(LaunchOptions launch)
    {
        Directory.CreateDirectory(launch.DataDirectory);
        var path = Path.Combine(launch.DataDirectory, "settings.json");
        File.WriteAllText(path, LimitsWithoutGuide);
        return launch with { SettingsPath = path, SettingsJson = LimitsWithoutGuide };
    }

    static char CheckCharacter(string body)
    {
        int[] weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (body[i] - '0') * weights[i];
        return "10X98765432"[sum % 11];
    }
}
