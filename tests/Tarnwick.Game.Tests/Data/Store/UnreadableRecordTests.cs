using Microsoft.Data.Sqlite;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Services.Currency;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.SignIn;
using Tarnwick.Game.Platform.Compliance;
using Tarnwick.Game.Tests.Platform.Compliance;
using Tarnwick.Game.Tests.Scenes;
using Tarnwick.Game.Tests.Scenes.Login;

namespace Tarnwick.Game.Tests.Data.Store;

/// <summary>
/// A played save with one stored value damaged, for every value it holds: the game must come up into
/// the station and its main page as if that value were new, say so in one log line, and keep the
/// damaged text.
/// </summary>
public class UnreadableRecordTests
{
    /// <summary>What a torn write leaves: half a JSON record, which is no number either.</summary>
    const string Torn = "{\"data\":[{\"垃圾";

    /// <summary>A hand edit that still parses: an empty entry and a record with no id or value at all.</summary>
    const string Hollow = "{\"data\":[null,{}]}";

    [Theory]
    [InlineData(Torn, true)]
    [InlineData(Hollow, false)]
    public void Each_damaged_value_of_a_played_save_lets_the_station_and_main_page_come_up_and_what_cannot_be_read_is_logged_once_and_kept(string garbage, bool unreadable)
    {
        var (played, clock) = PlayedSave();
        var keys = Stored(played).Keys.ToList();
        Assert.Contains(LocalRealNameVerifyServer.StoreKey, keys);
        Assert.Contains(keys, k => k.EndsWith("_MapStore", StringComparison.Ordinal));

        var cleanDir = Copy(played, "clean");
        var (baseline, clean) = Start(cleanDir, clock);
        Assert.True(clean == null, "the undamaged save: " + clean);
        var cleanValues = Stored(cleanDir);
        var failures = new List<string>();
        foreach (var key in keys)
        {
            var dir = Copy(played, "damaged");
            using (var save = SqlitePreferences.Open(dir)) save.SetString(key, garbage);

            var (warnings, problem) = Start(dir, clock);
            var extra = warnings.Where(w => !baseline.Contains(w)).ToList();
            if (problem != null) failures.Add($"{key}: {problem}");
            else if (extra.Count == 0 && !unreadable)
            {
                // A record that parses reads as one with every field at its default, which the game may
                // rewrite as it likes; it only must not stop the start.
            }
            else if (extra.Count == 0)
            {
                // Not read on the way to the main page: left as it was, or written afresh by the game's own
                // rule (a daily refill) just as on the undamaged save.
                var now = Stored(dir).GetValueOrDefault(key);
                if (now != "3:" + garbage && now != cleanValues.GetValueOrDefault(key)) failures.Add($"{key}: replaced by {now} without a word");
            }
            else if (extra.Count != 1 || !extra[0].Contains($"\"{key}\"", StringComparison.Ordinal))
                failures.Add($"{key}: logged [{string.Join(" | ", extra)}]");
            else
            {
                using var save = SqlitePreferences.Open(dir);
                if (save.GetString(key + LocalStore.UnreadableMark + "1", "") != garbage) failures.Add($"{key}: the damaged text was not kept");
            }
        }
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
    }

    /// <summary>Starts the game on the folder to its main page; the warnings it logged, and what went wrong if it did not get there.</summary>
    static (List<string> Warnings, string? Problem) Start(string dir, DateTimeOffset now)
    {
        var logs = new MemoryLogSink();
        string? problem = null;
        try
        {
            using var run = new GameRun(dir, clock: new ManualClock(now));
            Log.AddSink(logs);
            // A consent that no longer reads is asked again.
            run.Host.Step(90);
            if (GameRun.IsShown(LoginSceneTests.AcceptButton)) run.Tap(LoginSceneTests.AcceptButton);
            run.EnterStation(accept: false, closeSignIn: false);
            // The start of play queues its panels (offline income, the day's sign-in); a player answers each.
            for (var i = 0; i < 10 && !OnMainPage(); i++)
            {
                if (GameRun.IsShown("OfflineTakeButton")) run.Tap("OfflineTakeButton");
                else if (GameRun.IsShown(GameRun.SignInClose)) run.Tap(GameRun.SignInClose);
                run.Host.Step(30);
            }
            if (!OnMainPage()) problem = "the main page never came up over " + GameRun.Find<UIControl>("UIRoot")?.currentForceUI;
            _ = run.Station;
            run.Host.Step(60);
        }
        catch (Exception e)
        {
            problem = e.Message;
        }
        finally
        {
            Log.RemoveSink(logs);
        }
        var errors = logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        if (problem == null && errors.Count > 0) problem = "logged errors: " + string.Join(" | ", errors);
        return (logs.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList(), problem);
    }

    static bool OnMainPage() => GameRun.Find<UIControl>("UIRoot")?.currentForceUI == UINameEnum.MainUI;

    /// <summary>Two days of play: a staffed booth, a sign-in, money, a verified birth date; the time the next start happens.</summary>
    static (string Folder, DateTimeOffset Next) PlayedSave()
    {
        var dir = GameRun.NewDataFolder("unreadable-played");
        var clock = new ManualClock(HeadlessHost.DefaultStart);
        using (var run = new GameRun(dir, clock: clock))
        {
            run.EnterStation();
            run.StaffFirstBooth();
            var station = run.Station;
            station.Resolve<ISignInManager>().SignInDaily();
            station.Resolve<ICurrencyDataService>().ChangeMoney("HuaNan", 5000, "test", true);
            station.Resolve<IRealNameVerifyServer>().RealNameVerify(station.Resolve<IAccountMgr>().userID!, MadeUpIds.Of("110105", "19900307"), "李雷");
            run.Host.Step(60 * 120);
        }
        clock.SetNow(clock.UtcNow.AddDays(1));
        using (var run = new GameRun(dir, clock: clock))
        {
            run.EnterStation(accept: false);
            run.Host.Step(60 * 60);
        }
        return (dir, clock.UtcNow.AddHours(1));
    }

    /// <summary>Every stored value by key, as its type and text, read from the file itself.</summary>
    static Dictionary<string, string> Stored(string dir)
    {
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dir, SqlitePreferences.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT key, type, value FROM prefs ORDER BY key";
        using var reader = cmd.ExecuteReader();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read()) values[reader.GetString(0)] = $"{reader.GetInt64(1)}:{reader.GetValue(2)}";
        return values;
    }

    static string Copy(string from, string name)
    {
        var to = GameRun.NewDataFolder("unreadable-" + name);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            if (Path.GetFileName(file) != SqlitePreferences.LockFileName) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        return to;
    }
}
