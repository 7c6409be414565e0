/*
 * Runs the whole game against save files that really refuse writes and follows the notice window
 * through it. One test blocks a single existing file from before the start, the other fills a
 * small disk during play and then frees it. Both wait on the kind of notice showing, and both
 * allow logged errors because the failed writes are expected to log.
 */
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI.SaveNotice;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Tests.Framework.UI.SaveNotice;

/// <summary>
/// A save that cannot be written is told to the player in whatever scene they are in, and a quit while
/// it still fails waits in the window until the player has read it.
/// </summary>
public class SaveNoticeTests
{
    /// <summary>
    /// Looked up afresh on each use, so it finds the view of the current run and scene instead of
    /// holding one from an earlier run.
    /// </summary>
    static SaveNoticeView Notice => GameRun.Find<SaveNoticeView>("SaveNotice")!;

    /// <summary>
    /// Taps the middle of the button's canvas rectangle through the host, so the press takes the
    /// input path. The visibility check first gives a clear failure when the button is hidden.
    /// </summary>
    static void TapButton(GameRun run, Button button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, button.SceneObject.Name + " is not on screen");
        run.Host.Tap(((RectTransform)button.Transform).CanvasBounds.Center);
    }

    /// <summary>
    /// Leaves a real save behind and returns its path. The run is disposed on return, so the file
    /// is closed before a caller blocks it.
    /// </summary>
    static string FirstStart(string data)
    {
        using var first = new GameRun(data);
        first.EnterStation();
        first.StaffFirstBooth();
        first.Host.Run(5);
        return Path.Combine(data, SqlitePreferences.FileName);
    }

    [Fact]
    public void A_save_file_made_read_only_is_told_and_the_quit_waits_in_the_station_until_the_player_lets_it_go()
    {
        var data = GameRun.NewDataFolder("read-only-save");
        var save = FirstStart(data);

        // Disposal runs in reverse, so the game shuts down while the file still refuses writes,
        // and only then is the file writable again.
        using (new ReadOnlyFile(save))
        using (var run = new GameRun(data, allowErrors: true))
        {
            run.StepUntil(() => Notice.Showing?.Kind == StorageNoticeKind.WriteFailed);
            Assert.True(run.InLogin);
            Assert.True(run.Logs.Contains("attempt to write a readonly database"));
            run.Host.Step(30);
            TapButton(run, Notice.okBtn);
            Assert.Null(Notice.Showing);

            run.EnterStation(accept: false);
            run.Host.Run(3);
            run.Host.Signal(HostSignal.CloseRequested);
            run.Host.Step();
            Assert.Equal(StorageNoticeKind.UnsavedAtQuit, Notice.Showing?.Kind);
            Assert.True(Notice.messageTxt.SceneObject.ActiveInHierarchy);
            // At a quit the plain OK button is gone, leaving the quit button as the way out that
            // the test uses.
            Assert.False(Notice.okBtn.SceneObject.ActiveInHierarchy);
            // The window stays while the retries go on.
            run.Host.Run(3);
            Assert.False(run.Host.Runtime.App.ShouldClose);
            Assert.NotNull(run.Station);

            run.Host.Step(30);
            TapButton(run, Notice.quitBtn);
            Assert.True(run.Host.Runtime.App.ShouldClose);
        }

        // The file was never touched: the next start opens the first start's save, with nothing to tell.
        using var after = new GameRun(data);
        after.EnterStation(accept: false);
        Assert.Null(Notice.Showing);
    }

    [FullDiskFact]
    public void A_disk_that_fills_up_in_the_station_is_told_there_and_the_save_catches_up_once_there_is_room()
    {
        var root = GameRun.NewDataFolder("full-disk");
        // The save folder lies inside the small disk, so filling the disk starves the game's
        // writes. The run's inner block ends before the disk is unmounted.
        using var disk = new FullDisk(root, 48);
        var data = Path.Combine(disk.Folder, "save");
        using (var run = new GameRun(data, allowErrors: true))
        {
            run.EnterStation();
            run.StaffFirstBooth();
            run.Host.Run(3);
            Assert.Null(Notice.Showing);

            disk.Fill();
            var booth = run.Station.Resolve<Tarnwick.Game.Toll.Gate.GateManager>();
            run.StepUntil(() => Notice.Showing?.Kind == StorageNoticeKind.WriteFailed, seconds: 60);
            Assert.False(run.InLogin);
            Assert.NotNull(booth);
            Assert.True(run.Logs.Contains("database or disk is full"));

            disk.Empty();
            run.StepUntil(() => Notice.Showing?.Kind == StorageNoticeKind.WriteRecovered, seconds: 10);
            // The recovered notice alone is not enough: the store must also have nothing left to
            // write.
            Assert.False(run.Host.Runtime.System<StorageSystem>().Store!.HasPendingWrites);
        }
    }
}
