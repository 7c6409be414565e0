/*
 * Checks the loading step that measures the frame rate and decides which post effects a device
 * keeps. Build makes a camera with effects and, if wanted, a volume with its profile; Run then
 * feeds the step frames of a chosen length until it completes. The outcome is read from the
 * effects, the profile and the stored switches. Stored switches or a missing volume make the step
 * complete at once.
 */
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Tests.Framework.UI;
using EngineCamera = Tarnwick.Engine.Cameras.Camera;

namespace Tarnwick.Game.Tests.Framework.Loading;

public class RenderTestTests
{
    static (RenderTestHandle test, PostProfile profile, PostEffects effects) Build(UiScope ui, bool withVolume = true)
    {
        var profile = PostProfile.Station();
        var camera = new SceneObject("Camera").AddComponent(new EngineCamera());
        var effects = camera.SceneObject.AddComponent(new PostEffects());
        PostVolume? volume = null;
        if (withVolume)
        {
            volume = new SceneObject("Volume").AddComponent(new PostVolume());
            // The volume receives its profile by injection from a small child container, so the
            // test holds the same profile object that the step switches on and off.
            ui.App.CreateChild(c => c.BindInstance(profile)).Inject(volume);
        }
        // The pass mark is 25 frames per second, which lies between the two speeds that Run
        // produces.
        var test = new SceneObject("RenderTest").AddComponent(new RenderTestHandle { TestPassFrame = 25, volume = volume, curCamera = camera });
        return (test, profile, effects);
    }

    /// <summary>Runs the test with quick frames, except slow ones (10 per second) from the given trial on.</summary>
    static void Run(UiScope ui, RenderTestHandle test, int slowFromTrial)
    {
        test.StartLoading();
        // The limit of 400 frames keeps a step that never completes from hanging the test; the
        // assertion after the loop then fails instead.
        for (var i = 0; i < 400 && test.state != LoadingProgressStateEnum.Complete; i++)
        {
            // testCount counts down from 3, so the trial number counts up from 0. From the given
            // trial on, frames last 0.1 s (10 per second, a fail); before it they last 1/60 s (a
            // pass). A negative value means no slow frames.
            var trial = 3 - test.testCount;
            ui.Step(1, slowFromTrial >= 0 && trial >= slowFromTrial ? 0.1f : 1f / 60);
        }
        Assert.Equal(LoadingProgressStateEnum.Complete, test.state);
    }

    /// <summary>
    /// The later the slowdown, the more survives: from trial 0 nothing is kept, from 2 only
    /// antialiasing, from 3 film grain too, and with no slowdown all three.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true, true)]
    [InlineData(0, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, true, false)]
    public void The_device_keeps_the_last_set_of_effects_that_still_reached_the_frame_rate(int slowFromTrial, bool antialiasing, bool filmGrain, bool tiltShift)
    {
        using var ui = new UiScope();
        var (test, profile, effects) = Build(ui);

        Run(ui, test, slowFromTrial);

        Assert.Equal(antialiasing, effects.AntiAliasing != AntiAliasingMode.None);
        Assert.Equal(filmGrain, profile.filmGrain!.Active);
        Assert.Equal(tiltShift, profile.tiltShift!.Active);
        // The default of -1 tells a missing key apart from a stored 0, so the off result must
        // really have been written.
        Assert.Equal(antialiasing ? 1 : 0, LocalStore.GetInt(ConstValue.ANTIALIASING_SWITCH, -1));
        // The volume's two effects are the main scene's to store.
        Assert.False(LocalStore.HasKey(ConstValue.FILMGRAIN_SWITCH));
    }

    [Fact]
    public void A_device_that_was_tested_before_or_a_scene_without_a_volume_skips_the_test()
    {
        using var ui = new UiScope();
        LocalStore.SetInt(ConstValue.ANTIALIASING_SWITCH, 0);
        LocalStore.SetInt(ConstValue.TILTSHIFT_SWITCH, 1);
        LocalStore.SetInt(ConstValue.FILMGRAIN_SWITCH, 0);
        var (tested, profile, _) = Build(ui);
        tested.StartLoading();
        Assert.Equal(LoadingProgressStateEnum.Complete, tested.state);
        Assert.True(profile.tiltShift!.Active);

        // Removing the key rules out the earlier reason for skipping, so only the missing volume
        // can end the step here. Nothing is stored in that case.
        LocalStore.DeleteKey(ConstValue.ANTIALIASING_SWITCH);
        var (bare, _, _) = Build(ui, withVolume: false);
        bare.StartLoading();
        Assert.Equal(LoadingProgressStateEnum.Complete, bare.state);
        Assert.False(LocalStore.HasKey(ConstValue.ANTIALIASING_SWITCH));
    }
}
