using System.Numerics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Screens;
using RectMask = Tarnwick.Game.Tutorial.Screens.RectMask;

namespace Tarnwick.Tools.Shots;

/// <summary>The guide on a newcomer's first minutes: her welcome, and her spotlight with the pointing hand.</summary>
sealed class TutorialShots : ITourShots
{
    public int Order => 90;

    public IEnumerable<TourShot> Shots =>
    [
        // Her welcome, the first line typed out and waiting for a tap.
        new(nameof(UINameEnum.NPCDialog), static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch with { SettingsJson = null });
            TourDriver.StepUntil(host, "the guide's first line", () => Dialog()?.dialogState == DailogStateEnum.WaitClick);
        }, Frames: 90),
        // The booth opened, the spotlight settled on the unlock button with the hand beside it.
        new("Tutorial-Spotlight", static (host, launch) =>
        {
            TourDriver.EnterStation(host, launch with { SettingsJson = null });
            var end = host.Clock.RealSeconds + 60;
            while (Spotlight(settled: false) == null && host.Clock.RealSeconds < end) Follow(host);
            TourDriver.StepUntil(host, "a settled spotlight", () => Spotlight(settled: true) != null);
        }, Frames: 20),
    ];

    static NPCDialog? Dialog() => TourDriver.Find("NPCDialog")?.GetComponent<NPCDialog>();

    static RectMask? Spotlight(bool settled)
    {
        var canvas = TourDriver.Find(TutorialLayout.CanvasName);
        if (canvas == null) return null;
        foreach (var child in canvas.Transform.Children)
            if (child.SceneObject.GetComponent<RectMask>() is { } mask && (mask.hasFinish || !settled)) return mask;
        return null;
    }

    /// <summary>Does what the guide asks: a tap after each line, a tap where the hand points.</summary>
    static void Follow(HeadlessHost host)
    {
        host.Step(3);
        if (Dialog() is { dialogState: DailogStateEnum.WaitClick })
        {
            host.Tap(GuideTaps.DialogTap);
            return;
        }
        if (GuideTaps.Fingertip() is null) return;
        host.Step(20);
        // A spotlight is what this shot waits for: leave its button for the picture.
        if (Spotlight(settled: false) != null || GuideTaps.Fingertip() is not { } tip) return;
        host.Tap(tip);
    }
}
