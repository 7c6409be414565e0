/*
 * Drives LoadingScene with steps that move when the test says so, and checks step order, weighted
 * progress and tip timing. Build sets up the screen and its steps under an inactive holder,
 * injects them, then activates the holder, which wakes the screen. StartShow begins the first
 * step, and each completion starts the next until the screen closes. The counters in ManualStep
 * and CountingTips reveal repeated starts and extra draws.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Tests.Framework.UI;

namespace Tarnwick.Game.Tests.Framework.Loading;

public class LoadingScreenTests
{
    /// <summary>A step the test moves by hand.</summary>
    sealed class ManualStep : CommonLoadHandle
    {
        public int Starts;
        protected override void OnStartLoading() => Starts++;
    }

    sealed class CountingTips : ILoadTipSetting
    {
        public int Drawn;
        /// <summary>
        /// Numbers the tips from 1, so the text on screen tells which draw it came from.
        /// </summary>
        public string GetRandomLoadTip() => "tip " + ++Drawn;
    }

    static (LoadingScene screen, ManualStep[] steps) Build(UiScope ui, CountingTips tips, params int[] weights)
    {
        var holder = new SceneObject("Holder", ui.Canvas.Transform, rectTransform: true);
        // Kept inactive until injection is done, because the screen draws its first tip on waking
        // and needs the tip setting by then.
        holder.SetActive(false);
        var steps = weights.Select(w => holder.AddComponent(new ManualStep { loadScore = w, info = "step " + w })).ToArray();
        var screen = LoadingSceneLayout.Build(holder.Transform, steps.Cast<CommonLoadHandle>().ToArray());
        ui.App.CreateChild(c => c.BindInstance<ILoadTipSetting>(tips)).InjectHierarchy(holder);
        holder.SetActive(true);
        return (screen, steps);
    }

    [Fact]
    public void Steps_run_one_after_another_and_the_bars_follow_their_weights_until_the_screen_closes()
    {
        using var ui = new UiScope();
        var (screen, steps) = Build(ui, new CountingTips(), 10, 20, 70);
        var closed = 0;
        screen.onPlayCloseAnimationCompleteEvent += () => closed++;

        screen.StartShow();
        Assert.Equal([1, 0, 0], steps.Select(s => s.Starts));
        steps[0].Complete();
        // The weights 10, 20 and 70 add up to 100. The finished first step gives 10 and half of
        // the second gives 10, hence the 20% and 0.2 expected below.
        steps[1].progress = 0.5f;
        ui.Step();
        Assert.Equal([1, 1, 0], steps.Select(s => s.Starts));
        Assert.Equal("20%", screen.loadingText.Value);
        Assert.Equal(0.2f, screen.progressBar1.Value, 3);
        Assert.Equal(0.2f, screen.progressBar2.FillAmount, 3);

        // A value above 1 is held at 1 and completes the step, just as calling Complete would.
        steps[1].progress = 1.5f;
        Assert.Equal(LoadingProgressStateEnum.Complete, steps[1].state);
        Assert.Equal(1f, steps[1].progress);
        steps[2].Complete();
        ui.Step();
        Assert.True(screen.isLoadingCompleted);
        Assert.Equal("100%", screen.loadingText.Value);
        // The close animation needs frames after loading has completed; its event must come within
        // this second, and once.
        ui.Run(1f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_step_completes_once_and_starts_once_whatever_calls_come_late()
    {
        using var ui = new UiScope(allowErrors: false);
        var (screen, steps) = Build(ui, new CountingTips(), 1, 1);
        var completions = 0;
        steps[0].OnCompleteEvent += _ => completions++;

        screen.StartShow();
        steps[0].Complete();
        // Three late calls follow the first completion: another Complete, a full progress value
        // and a new start. None may raise the event or start the step again.
        steps[0].Complete();
        steps[0].progress = 1;
        steps[0].StartLoading();

        Assert.Equal(1, completions);
        Assert.Equal(1, steps[0].Starts);
        // No frame was stepped in this test, so the second step starts directly from the first
        // one's completion.
        Assert.Equal(1, steps[1].Starts);
        Assert.Equal(LoadingProgressStateEnum.Complete, steps[0].state);
    }

    [Fact]
    public void A_new_tip_shows_every_two_seconds_from_the_moment_the_screen_wakes()
    {
        using var ui = new UiScope();
        var tips = new CountingTips();
        var (screen, _) = Build(ui, tips, 1);
        // The first tip is drawn on activation, before StartShow. The next two fall at about 2 and
        // 4 seconds, which makes three after 4.1.
        Assert.Equal(1, tips.Drawn);

        ui.Run(4.1f);
        Assert.Equal(3, tips.Drawn);
        screen.StartShow();
        // Still tip 3, so StartShow neither draws a new tip nor restarts the sequence.
        Assert.Equal("小提示：tip 3", screen.loadTipText.GetComponent<Text>()!.Value);
    }
}
