using Tarnwick.Engine.Timing;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tests.Tutorial;

public class NPCDialogTests
{
    /// <summary>Twenty characters: one second of typing at the guide's own speed.</summary>
    const string Line = "一二三四五六七八九十一二三四五六七八九十";

    /// <summary>
    /// When the tap-to-continue mark shows, in seconds from the start of a line, for a minimum time, an
    /// optional tap while she types (then no sooner than <paramref name="markAt"/> after that tap), and
    /// the game paused or not (the line runs on real time).
    /// </summary>
    [Theory]
    [InlineData(3f, -1f, false, 3.0)]
    [InlineData(0.5f, -1f, false, 1.5)]
    [InlineData(3f, 0.2f, false, 0.5)]
    [InlineData(0f, 0.2f, false, 0.5)]
    [InlineData(3f, -1f, true, 3.0)]
    public void The_tap_mark_shows_once_the_line_is_typed_and_its_minimum_time_is_over(float timeLimit, float tapAt, bool paused, double markAt)
    {
        using var run = new GameRun(GameRun.NewDataFolder("npc-dialog-" + timeLimit + "-" + tapAt + "-" + paused));
        run.EnterStation();
        var dialog = Open(run);
        if (paused) Time.TimeScale = 0;
        var start = run.Host.Clock.RealSeconds;
        dialog.Say(Line, timeLimit, manual: true, autoClickDelay: 0, speed: -1, interaction: true);
        var tapped = false;
        var due = markAt;
        while (!dialog.clickNote.ActiveSelf && run.Host.Clock.RealSeconds - start < 10)
        {
            if (!tapped && tapAt >= 0 && run.Host.Clock.RealSeconds - start >= tapAt)
            {
                tapped = true;
                run.Host.Tap(GuideTaps.DialogTap);
                due = Math.Max(timeLimit, run.Host.Clock.RealSeconds - start + markAt);
                Assert.Equal(Line, dialog.dialogText.Value);
                Assert.Equal(DailogStateEnum.EndTalkingDelay, dialog.dialogState);
                continue;
            }
            run.Host.Step();
        }
        // Within the frame that follows the moment.
        Assert.InRange(run.Host.Clock.RealSeconds - start, due - 0.001, due + 0.04);
        Assert.Equal(DailogStateEnum.WaitClick, dialog.dialogState);
        Time.TimeScale = 1;
    }

    [Fact]
    public void An_automatic_line_moves_on_by_itself_unless_the_player_skips_its_typing_and_then_waits_for_her_tap()
    {
        using var run = new GameRun(GameRun.NewDataFolder("npc-dialog-auto"));
        run.EnterStation();
        var dialog = Open(run);
        var clicks = 0;
        dialog.onClickEvent += () => clicks++;

        // One second of typing, the half-second minimum, then the advance at two seconds after the typing.
        var start = run.Host.Clock.RealSeconds;
        dialog.Say(Line, 0, manual: false, autoClickDelay: 2, speed: -1, interaction: true);
        while (clicks == 0 && run.Host.Clock.RealSeconds - start < 10) run.Host.Step();
        Assert.InRange(run.Host.Clock.RealSeconds - start, 2.95, 3.05);

        dialog.Say(Line, 0, manual: false, autoClickDelay: 2, speed: -1, interaction: true);
        run.Host.Run(0.2);
        run.Host.Tap(GuideTaps.DialogTap);
        run.Host.Run(5);
        Assert.Equal(1, clicks);
        Assert.Equal(DailogStateEnum.WaitClick, dialog.dialogState);
        run.Host.Tap(GuideTaps.DialogTap);
        Assert.Equal(2, clicks);
        Assert.Equal(DailogStateEnum.Clicked, dialog.dialogState);
    }

    static NPCDialog Open(GameRun run)
    {
        var ui = run.Station.Resolve<IUIControl>();
        ui.OpenUI(UINameEnum.NPCDialog, null, SwitchUIStyleEnum.Synchro);
        var dialog = run.Station.Resolve<NPCDialog>();
        run.StepUntil(() => dialog.dialogState == DailogStateEnum.Show);
        return dialog;
    }
}
