/*
 * Starts the game on a headless host, accepts its terms, and photographs the station before and
 * after each of three picture settings is switched off. The switches go off one at a time and stay
 * off, so neighbouring pictures differ by a single setting, and two pictures under equal settings
 * serve as the control. Tap drives the UI by object name, InScope fetches the live setting objects
 * from a scene's container, and Changed reduces two pictures to a share that the assertions can
 * judge.
 */
using SkiaSharp;
using Tarnwick.Desktop.Capture;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI.Setting;

namespace Tarnwick.Desktop.Tests.Setting;

public class PictureSwitchTests
{
    /// <summary>Share of pixels that changed by more than a faint step in any channel.</summary>
    static double Changed(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        // Only every second pixel in each direction is read, so the divisor is a quarter of the
        // area: 270 × 480 = 129,600 samples for a 540 × 960 picture. The bounds come from the
        // first picture alone, so both must have the same size.
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                if (Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))) > 6) changed++;
            }
        return changed / (a.Width / 2.0 * (a.Height / 2.0));
    }

    static T InScope<T>(HeadlessHost host, string scenePrefix) where T : notnull
    {
        // A scene that matches the prefix but has no container is passed over, and the search goes
        // on to the next one.
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith(scenePrefix, StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope.Resolve<T>();
        throw new InvalidOperationException("no scene " + scenePrefix);
    }

    static void Tap(HeadlessHost host, string name)
    {
        // The wait gives up after 3000 steps; the lookup below then yields null and the test fails
        // there.
        for (var i = 0; i < 3000 && SceneObject.Find(name) == null; i++) host.Step();
        host.Step(30);
        host.Tap(((RectTransform)SceneObject.Find(name)!.Transform).CanvasBounds.Center);
    }

    [DisplayFact]
    public void Each_picture_switch_of_the_settings_visibly_changes_the_station()
    {
        TestDisplay.AssertAvailable();
        var data = Path.Combine(TestTemp.Root, "tarnwick-tests", "picture-switches");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        using var capture = FrameCapture.Open(GameStart.WorldPass, LaunchCommand.ContentDirectory(), 540, 960);
        try
        {
            using var host = new HeadlessHost(data);
            // The guide's pointing hand never stands still; the comparison is of the station alone.
            var settings = Path.Combine(data, "settings.json");
            File.WriteAllText(settings, """{ "GameSetting": { "enableTutorial": false } }""");
            GameStart.SilentBoot(host.Runtime, new LaunchOptions(data, LaunchCommand.ContentDirectory(), SettingsPath: settings));
            Tap(host, "Button 同意");
            for (var i = 0; i < 3000 && SceneObject.Find("SettingButton") == null; i++) host.Step();
            host.Step(60);
            // The day's sign-in comes up over the station at the start of play; the player closes it.
            if (SceneObject.Find("SignInClose") != null)
            {
                Tap(host, "SignInClose");
                host.Step(60);
            }

            var volume = InScope<VolumeControl>(host, "MainScene");
            var camera = InScope<CameraControl>(host, "Station-");
            SKBitmap Picture()
            {
                // One step runs between setting a switch and taking its picture, so a little game
                // time passes between pictures as well. The control pair measures how much that
                // alone changes.
                host.Step();
                capture.Renderer.Compositor.Invalidate();
                capture.Render(host.Runtime);
                return capture.Read();
            }

            // The start-up test found this machine fast enough for all three.
            Assert.True(volume.filmGrainActive && volume.tiltShiftActive && camera.cameraAntialiasing);
            using var grainy = Picture();
            volume.filmGrainActive = false;
            using var clean = Picture();
            using var cleanAgain = Picture();
            volume.tiltShiftActive = false;
            using var sharp = Picture();
            camera.cameraAntialiasing = false;
            using var jagged = Picture();

            // With 129,600 samples the control allows at most 129 changed ones, while the faintest
            // switch, anti-aliasing, must change more than 1,296.
            Assert.True(Changed(clean, cleanAgain) < 0.001, "the station is not still enough to compare");
            Assert.True(Changed(grainy, clean) > 0.2, $"film grain changed {Changed(grainy, clean):P1}");
            Assert.True(Changed(clean, sharp) > 0.02, $"tilt-shift changed {Changed(clean, sharp):P1}");
            Assert.True(Changed(sharp, jagged) > 0.01, $"anti-aliasing changed {Changed(sharp, jagged):P1}");
        }
        finally
        {
            GameStatics.Reset(new MemoryPreferences());
        }
        Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
