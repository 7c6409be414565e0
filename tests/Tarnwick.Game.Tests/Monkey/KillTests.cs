/*
 * Checks that a save survives its process being killed in the middle of play. Buyer runs the
 * tools' command in a child process and turns its output into lines the tests can wait for, while
 * problem lines from every start gather in one queue shared with the test. After the last child is
 * gone, the test opens the same folder, or a copy of its database file, in a GameRun and compares
 * the MonkeyLedger kept in the preferences with the game's own state. The child must have ended
 * before the folder is opened or copied.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Tarnwick.Engine.Storage;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Local.Sandbox;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Tools.Monkey;

namespace Tarnwick.Game.Tests.Monkey;

/// <summary>
/// Starts the tools' buyer as a real process on one save, kills it (SIGKILL) at random moments while
/// it buys and collects, and then opens the save: it must open, and the books kept in the same commits
/// must show every purchase whole and every store order delivered exactly once.
/// </summary>
public class KillTests
{
    /// <summary>
    /// Counts only the killed starts. One finishing start follows, so the ledger must show six.
    /// </summary>
    const int Kills = 5;
    const string PurchaseBuild = """{ "ClientSetting": { "isInPurchasing": true } }""";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_save_killed_while_buying_and_collecting_opens_with_every_purchase_whole_and_every_order_delivered_once()
    {
        var dir = GameRun.NewDataFolder("monkey-kill");
        // The fixed seed repeats the waiting times, though where in the buyer's work each kill
        // lands still depends on the machine.
        var random = new Random(20261229);
        var problems = new ConcurrentQueue<string>();
        for (var start = 0; start < Kills; start++)
        {
            // The hour rises with each start: 0, 2, 4, 6, 8, and then 10 for the finishing one.
            using var buyer = Buyer.Start(dir, hour: start * 2, finish: false, problems);
            // Without this wait the delay would be spent on loading, and the kill could come
            // before anything was bought.
            Assert.True(buyer.WaitForLine(MonkeyLedger.ReadyLine, Patience), $"start {start + 1}: the save did not open into the station");
            Thread.Sleep(random.Next(100, 2000));
            buyer.Kill();
        }
        using (var last = Buyer.Start(dir, hour: Kills * 2, finish: true, problems))
        {
            Assert.True(last.WaitForExit(Patience), "the last start never settled its orders and mail");
            Assert.True(last.Lines.Contains(MonkeyLedger.DoneLine), "the last start never finished");
            Assert.Equal(0, last.ExitCode);
        }
        Assert.True(problems.IsEmpty, string.Join(Environment.NewLine, problems));

        using var run = new GameRun(dir, PurchaseBuild);
        // Read before the station is entered, so these are the books as the buyer left them.
        var ledger = MonkeyLedger.Read(run.Host.Runtime.System<StorageSystem>().Preferences);
        run.EnterStation(accept: false);
        var station = run.Station;

        Assert.True(ledger.problems.Count == 0, string.Join(Environment.NewLine, ledger.problems));
        Assert.Equal(Kills + 1, ledger.starts);
        // The books and the save were committed together: the totals agree.
        var currency = station.Resolve<ICurrencyDataService>();
        Assert.Equal(ledger.diamonds, currency.GetDiamondAmount());
        Assert.True(MonkeyLedger.SameMoney(ledger.money, currency.GetMoneyAmount("")), $"money {currency.GetMoneyAmount("")}, the books {ledger.money}");

        // Every paid store order came once: at once or by letter, never both, never lost.
        Assert.Empty(SandboxStore.PaidOrders);
        // The serial serves as the number of paid orders. With 3 orders, recharges and letters
        // together must hold 3 times the goods' amount; a lost order would give 2 times, one
        // delivered both ways 4 times.
        var paid = LocalStore.GetInt(SandboxStore.SerialKey, 0);
        var amount = station.Resolve<IDiamondGoodsSetting>().GetDiamondGoodsConfigByGoodsID(MonkeyLedger.GoodsID)!.amount;
        // With no order at all the sum below would be 0 on both sides and prove nothing.
        Assert.True(paid > 0, "the buyer never bought in the store");
        Assert.Equal(paid * amount, ledger.rechargeDiamonds + ledger.storeMailDiamonds);

        // Boxes paid for were opened, and opened boxes were paid for (or free).
        Assert.Equal(ledger.highPaid + ledger.highFree, ledger.highOpened);
        Assert.Equal(ledger.highPaid * ConstValue.HighBoxDiamond, ledger.highSpend);

        // Booth levels and unlocks match the money paid for them.
        var (levels, unlocked) = MonkeyLedger.GateTotals(station.Resolve<GateManager>());
        Assert.True(ledger.upgradesPaid > 0, "the buyer never upgraded a booth");
        // The base values are subtracted because the station's totals include what it had before
        // the buyer began. With a base of 4 and 10 paid upgrades, the levels must sum to 14.
        Assert.Equal(ledger.upgradesPaid, levels - ledger.baseLevelSum);
        Assert.Equal(ledger.unlocksPaid, unlocked - ledger.baseUnlocked);
    }

    [Fact]
    public void A_save_file_copied_without_its_journal_after_a_kill_mid_play_holds_the_account_and_the_station()
    {
        var dir = GameRun.NewDataFolder("kill-file-alone");
        var problems = new ConcurrentQueue<string>();
        using (var buyer = Buyer.Start(dir, hour: 0, finish: false, problems))
        {
            Assert.True(buyer.WaitForLine(MonkeyLedger.ReadyLine, Patience), "the save did not open into the station");
            // Gives the buyer time to play, so that the kill falls in the middle of its writing.
            Thread.Sleep(3000);
            buyer.Kill();
        }
        Assert.True(problems.IsEmpty, string.Join(Environment.NewLine, problems));
        // SQLite keeps recent commits in this write-ahead log and removes it on a clean close. Its
        // presence shows that the copy below really leaves something behind.
        Assert.True(File.Exists(Path.Combine(dir, SqlitePreferences.FileName + "-wal")), "the kill left no journal to leave behind");

        // What a player who copies preferences.db, as the README names it, takes to another machine.
        var copy = GameRun.NewDataFolder("kill-file-alone-copy");
        // File.Copy does not create the target folder.
        Directory.CreateDirectory(copy);
        File.Copy(Path.Combine(dir, SqlitePreferences.FileName), Path.Combine(copy, SqlitePreferences.FileName));
        using var run = new GameRun(copy, PurchaseBuild);
        var ledger = MonkeyLedger.Read(run.Host.Runtime.System<StorageSystem>().Preferences);
        Assert.Equal(1, ledger.starts);
        Assert.True(ledger.hasBase, "the file alone does not reach the station");
        // Consent was given in the killed run and is not asked again.
        run.EnterStation(accept: false);
        // Opening the lone file must not have given the store anything to report.
        Assert.Empty(run.Host.Runtime.System<StorageSystem>().Store!.Notices);
    }

    /// <summary>The tools' buyer command in its own process, its output read line by line.</summary>
    sealed class Buyer : IDisposable
    {
        readonly Process process;
        /// <summary>
        /// Filled from the process's output callbacks, which run on other threads while the test
        /// waits, hence the concurrent queue.
        /// </summary>
        readonly ConcurrentQueue<string> problems;
        /// <summary>
        /// Wakes WaitForLine early when a line arrives; the lines themselves are in Lines.
        /// </summary>
        readonly ManualResetEventSlim lineSeen = new();

        Buyer(Process process, ConcurrentQueue<string> problems)
        {
            this.process = process;
            this.problems = problems;
        }

        /// <summary>
        /// Keeps no order, so it can only answer whether a line was seen.
        /// </summary>
        public ConcurrentBag<string> Lines { get; } = new();

        /// <summary>
        /// Readable only after the process has ended; Process throws before that.
        /// </summary>
        public int ExitCode => process.ExitCode;

        public static Buyer Start(string dir, int hour, bool finish, ConcurrentQueue<string> problems)
        {
            // Prefers the dotnet host named by the environment, and otherwise takes the one found
            // on the path.
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // ArgumentList quotes each entry itself, so a folder with spaces stays one argument.
            foreach (var arg in new[] { ToolsAssembly(), "monkey-kill-buyer", dir, "--hour", hour.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(arg);
            if (finish) info.ArgumentList.Add("--finish");
            var buyer = new Buyer(new Process { StartInfo = info }, problems);
            // The handlers are attached before reading begins, so the first lines are not missed.
            // Both streams are read, because a full pipe that nobody empties would block the
            // child.
            buyer.process.OutputDataReceived += (_, e) => buyer.Heard(e.Data);
            // Only the start of an unhandled exception counts as a problem; other error output is
            // read and dropped.
            buyer.process.ErrorDataReceived += (_, e) => { if (e.Data?.StartsWith("Unhandled", StringComparison.Ordinal) == true) problems.Enqueue(e.Data); };
            buyer.process.Start();
            buyer.process.BeginOutputReadLine();
            buyer.process.BeginErrorReadLine();
            return buyer;
        }

        void Heard(string? line)
        {
            // A null line marks the end of the stream.
            if (line == null) return;
            Lines.Add(line);
            if (line.StartsWith(MonkeyLedger.ProblemPrefix, StringComparison.Ordinal)) problems.Enqueue(line);
            // Set after the line is added, so a woken waiter finds it in Lines.
            lineSeen.Set();
        }

        /// <summary>
        /// Returns false when the process ends or the patience runs out without the line.
        /// </summary>
        public bool WaitForLine(string line, TimeSpan patience)
        {
            var end = DateTime.UtcNow + patience;
            while (!Lines.Contains(line))
            {
                // Looks once more, since the line may have come in after the loop's own check.
                if (process.HasExited || DateTime.UtcNow > end) return Lines.Contains(line);
                lineSeen.Wait(TimeSpan.FromMilliseconds(100));
                // A signal that falls between the wait and this reset is not lost, because the
                // loop looks at Lines again before waiting.
                lineSeen.Reset();
            }
            return true;
        }

        public bool WaitForExit(TimeSpan patience)
        {
            if (!process.WaitForExit(patience)) return false;
            // The timed wait can return before the output callbacks have finished. This one waits
            // for them too, so a last line such as DoneLine is in Lines when the test looks.
            process.WaitForExit();
            return true;
        }

        /// <summary>SIGKILL: no handler runs, nothing is flushed.</summary>
        public void Kill()
        {
            // The check lets Dispose call this again after an explicit kill or a normal exit.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose()
        {
            // Ends the child even when an assertion failed halfway, so it does not go on writing
            // to the save.
            Kill();
            process.Dispose();
            lineSeen.Dispose();
        }

        // The tools are built beside the tests, in the same configuration.
        static string ToolsAssembly()
        {
            // For tests running in bin/Debug/X, the folder's name X is the framework and its
            // parent's name, Debug, the configuration. The walk upwards then stops at the folder
            // that holds the solution.
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Tarnwick.sln"))) root = root.Parent;
            Assert.NotNull(root);
            var path = Path.Combine(root!.FullName, "tools", "Tarnwick.Tools", "bin", configuration, framework, "Tarnwick.Tools.dll");
            Assert.True(File.Exists(path), "the tools are not built at " + path);
            return path;
        }
    }
}
