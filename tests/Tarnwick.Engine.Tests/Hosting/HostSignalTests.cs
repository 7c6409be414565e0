/*
 * Sends window signals to a headless host and checks the pause, focus and quit state of its App,
 * then the events the App raises. Each test owns a fresh host and reads the outcome right after
 * Signal returns, without running a frame. Only the last test also runs the host, to show that
 * time still advances after focus is lost.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Tests.Hosting;

public class HostSignalTests
{
    [Theory]
    [InlineData(HostSignal.Minimized, true, true, false)]
    [InlineData(HostSignal.FocusLost, false, false, false)]
    [InlineData(HostSignal.CloseRequested, true, true, true)]
    [InlineData(HostSignal.Terminated, true, true, true)]
    public void Window_signals_map_to_pause_focus_and_quit(HostSignal signal, bool paused, bool focused, bool quit)
    {
        using var host = new HeadlessHost(TestData.Folder);
        host.Signal(signal);
        Assert.Equal((paused, focused, quit), (host.Runtime.App.IsPaused, host.Runtime.App.HasFocus, host.Runtime.App.QuitRequested));
    }

    [Fact]
    public void Closing_pauses_before_it_quits_and_says_each_once()
    {
        using var host = new HeadlessHost(TestData.Folder);
        var heard = new List<string>();
        host.Runtime.App.Paused += p => heard.Add(p ? "pause" : "resume");
        host.Runtime.App.Quitting += () => heard.Add("quit");
        host.Signal(HostSignal.CloseRequested);
        // The first signal has already paused and quit the app, so this one must add nothing: the
        // list stays at two entries.
        host.Signal(HostSignal.Terminated);
        Assert.Equal(["pause", "quit"], heard);
    }

    [Fact]
    public void Restoring_resumes_and_losing_focus_keeps_the_game_running()
    {
        using var host = new HeadlessHost(TestData.Folder);
        var heard = new List<string>();
        host.Runtime.App.Paused += p => heard.Add(p ? "pause" : "resume");
        host.Runtime.App.FocusChanged += f => heard.Add(f ? "focus" : "blur");

        host.Signal(HostSignal.Minimized);
        host.Signal(HostSignal.Restored);
        host.Signal(HostSignal.FocusLost);
        // Read after the blur, so the difference covers only the one second run below.
        var before = host.Runtime.Time.Elapsed;
        host.Run(1);

        Assert.Equal(["pause", "resume", "blur"], heard);
        Assert.Equal(1, host.Runtime.Time.Elapsed - before, 3);
        Assert.Equal(0, Log.ErrorCount);
    }
}
