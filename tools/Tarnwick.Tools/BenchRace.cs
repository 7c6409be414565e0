/*
 * Times the race mini-game frame by frame, with the step and the drawing in one figure. Run enters
 * the station, asks its mini-game manager for the race, taps the start button and waits for play
 * to begin, then discards warm-up frames and prints the median of the timed ones. Resolve serves
 * both scenes, reading the station's container first and the race's once that scene is loaded.
 */
using System.Diagnostics;
using Tarnwick.Desktop;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Hosting;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.MiniGame;
using Tarnwick.Game.MiniGame.Race;
using Tarnwick.Game.Scenes.Race;

namespace Tarnwick.Tools;

/// <summary>The race as the window draws it: the median frame of a run in full flight, steps and drawing together.</summary>
static class BenchRace
{
    const int WarmUp = 120;
    const int Frames = 600;

    public static void Run(ErrorTally tally, LaunchOptions launch, int width, int height)
    {
        using var capture = FrameCapture.Open(GameStart.WorldPass, launch.ContentDirectory, width, height);
        using var host = tally.StartHost(launch.DataDirectory);
        TourDriver.EnterStation(host, launch);
        Resolve<IMiniGameManager>(host, "Station-").PlayMiniGame(MiniGameType.FormulaOne, new MGFormulaOneData { incomeBySecond = 10 });
        TourDriver.StepUntil(host, "the race", () => TourDriver.IsShown("RaceStartButton"));
        host.Step(30);
        TourDriver.Tap(host, "RaceStartButton");
        // Resolve throws while no race scene is loaded, so this has to follow the wait for the
        // start button.
        var screen = Resolve<MGFormulaOneUI>(host, RaceSceneBuilder.SceneName);
        var control = Resolve<MGFormulaOneControl>(host, RaceSceneBuilder.SceneName);
        TourDriver.StepUntil(host, "the start", () => screen.curState == MGFormulaOneState.Playing);
        for (var i = 0; i < WarmUp; i++) { host.Step(); capture.Render(host.Runtime); }
        var times = new double[Frames];
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            // Lives are topped up so the whole sample is racing, not a game-over panel.
            if (control.curLife < control.setting.MaxLife) control.ResetMiniGame();
            // Restarted after the lives check, so the cost of a reset stays out of the sample.
            watch.Restart();
            host.Step();
            capture.Render(host.Runtime);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // With 600 sorted times this reads index 300, which a few very slow frames at the end
        // barely move.
        BenchPrint.Ms("race_frame_p50_ms", times[Frames / 2]);
    }

    static T Resolve<T>(HeadlessHost host, string scenePrefix) where T : class
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith(scenePrefix, StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope.Resolve<T>();
        throw new InvalidOperationException("no scene " + scenePrefix + " is up");
    }
}
