/*
 * Drives a headless game from a single seeded Random, so one set of options gives the same inputs
 * again. The main loop opens a new stretch when the input index crosses a segment border, sends
 * one input, checks balances, notes what is on screen and at intervals walks back to the main
 * page. Every step works on the current host, which a restart replaces while save folder and clock
 * stay, so a host must be read again after anything that may restart. Failures reach the result
 * from the loop, the checks and the log sink, each labelled with the input index and the latest
 * action.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Tools.Campaign;

namespace Tarnwick.Tools.Monkey;

/// <summary>
/// Plays the game headless with random input through the real input queue: taps (mostly on live
/// controls), holds, drags, wheel, the back key, typing, pauses, restarts on the same save and clock
/// jumps both ways. Every so often it walks back to the main page as a player would; it counts
/// logged errors, screens it could not leave, and balances that went negative or NaN.
/// </summary>
public sealed class MonkeyRun : ILogSink
{
    /// <summary>Inputs between two walks back to the main page.</summary>
    public const int HomeCheckEvery = 250;

    /// <summary>Presses a walk back may take before the screen counts as stuck.</summary>
    public const int WayBackAttempts = 60;

    /// <summary>
    /// Limits only the lines that are kept and reported; the counters in the result go on past it.
    /// </summary>
    const int FailureLinesPerKind = 8;
    /// <summary>
    /// Handed to the purchase build twice at each start: as a file on disk and as text in the
    /// launch options.
    /// </summary>
    const string PurchaseSettings = """{ "ClientSetting": { "isInPurchasing": true } }""";

    /// <summary>
    /// One entry is picked by a random index below the array's length, so adding or removing an
    /// entry changes what a known seed types.
    /// </summary>
    static readonly string[] Texts =
    [
        "a", "1", "0", "99999999999999999999", "-1", "礼包", "收费站", "VIP888", "  ", "\t", "😀🚗", "' OR 1=1 --", "../../etc/passwd",
        "%s%s%n", "{0}", "\"", "110101199003077777", "张三", "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789", new string('长', 80), "\u200b", "NaN", "1e308",
    ];

    static readonly Key[] Keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.Tab, Key.Paste, Key.Copy, Key.SelectAll];

    readonly MonkeyOptions options;
    readonly Random random;
    readonly MonkeyResult result = new();
    /// <summary>
    /// Failures seen so far by kind, including those past the line limit.
    /// </summary>
    readonly Dictionary<string, int> linesOfKind = new();
    /// <summary>
    /// Null before the first start and between disposing one host and starting the next.
    /// </summary>
    HeadlessHost? host;
    /// <summary>
    /// Kept across restarts, so a clock jump is still in force when the game comes back; each
    /// segment replaces it.
    /// </summary>
    ManualClock clock = new(HeadlessHost.DefaultStart);
    string dataDirectory = "";
    string? purchaseSettingsPath;
    string? advancedSave;
    /// <summary>
    /// Where the clock of an advanced segment begins. It has a value only once AdvancedSave has
    /// run.
    /// </summary>
    DateTimeOffset advancedSaveEnds;
    MonkeyBuild build;
    /// <summary>
    /// Label of the latest action. It is set before the action runs, so that an error logged in the
    /// middle of it names the right cause.
    /// </summary>
    string what = "start";
    /// <summary>
    /// The loop index is a field because Fail stamps it on each failure, also when called from the
    /// log sink.
    /// </summary>
    int input;
    /// <summary>
    /// Counts across all segments and feeds the game's seed, so two starts on one save don't roll
    /// the same numbers.
    /// </summary>
    int starts;

    public MonkeyRun(MonkeyOptions options)
    {
        this.options = options;
        random = new Random(options.Seed);
    }

    HeadlessHost Host => host ?? throw new InvalidOperationException("the game is not running");

    public MonkeyResult Run()
    {
        Directory.CreateDirectory(options.WorkDirectory);
        var segment = -1;
        try
        {
            for (input = 0; input < options.Inputs; input++)
            {
                // Integer division finds the stretch: with 25,000 inputs each, input 24,999 is
                // still in segment 0 and input 25,000 opens segment 1. Starting from -1 makes
                // input 0 open the first.
                if (input / options.Segment != segment)
                {
                    segment = input / options.Segment;
                    BeginSegment(segment);
                }
                try
                {
                    OneInput();
                }
                catch (Exception e)
                {
                    // The game's own loop guards its parts; what reaches here would end a real run.
                    Fail("error", $"{what}: {e.GetType().Name}: {e.Message}");
                    // Fail only records the line, so the count is raised here. The restart then
                    // gives the checks below a running game.
                    result.Errors++;
                    Restart();
                }
                CheckBalances();
                Observe();
                if (input >= options.TraceFrom) options.Report($"input {input}: {what} -> {MonkeyScreen.Describe(Host.Runtime, MonkeyScreen.LiveControls(Host.Runtime))}");
                // An input can make the game ask to quit, for instance through an exit button; the
                // run carries on with a new start on the same save.
                if (Host.Runtime.App.QuitRequested) Restart();
                // With 250 the first walk follows input 249, the next input 499.
                if ((input + 1) % HomeCheckEvery == 0) CheckHome();
                result.Inputs = input + 1;
            }
            // Covers the inputs after the last regular walk: 1,100 inputs get a fifth walk, 1,000
            // have had their fourth already. The index has left the loop by now, so a failure here
            // carries the total number of inputs.
            if (options.Inputs % HomeCheckEvery != 0 && host != null) CheckHome();
        }
        finally
        {
            host?.Dispose();
            host = null;
            // The log outlives the run, so the sink has to be taken out even when an exception
            // ends the loop.
            Log.RemoveSink(this);
        }
        return result;
    }

    // ---- saves, builds and starts -------------------------------------------------------------

    void BeginSegment(int segment)
    {
        // The old game has to be gone before another is started, including the ones the campaign
        // player starts for the advanced save.
        host?.Dispose();
        host = null;
        var (save, segmentBuild) = options.SegmentAt(segment);
        build = segmentBuild;
        dataDirectory = Path.Combine(options.WorkDirectory, $"play-{segment}");
        // A leftover folder from an earlier run would change the starting save and break the
        // replay.
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
        Directory.CreateDirectory(dataDirectory);
        var start = HeadlessHost.DefaultStart;
        if (save == MonkeySave.Advanced)
        {
            // AdvancedSave has to come first: it sets the end time that the next line reads.
            CopyFolder(AdvancedSave(), dataDirectory);
            start = advancedSaveEnds;
        }
        // A new clock drops the jumps of the previous stretch.
        clock = new ManualClock(start);
        options.Report($"segment {segment} from input {input}: {save} save, {build} build");
        Start();
    }

    /// <summary>A save made by playing: the campaign's sensible player over a few days, made once a run.</summary>
    string AdvancedSave()
    {
        // Later advanced segments copy the same folder, which is never played on directly once it
        // is made.
        if (advancedSave != null) return advancedSave;
        var folder = Path.Combine(options.WorkDirectory, "advanced");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        what = "making the advanced save";
        // Wrapping the start lets the run hear the campaign's log too, so errors logged while the
        // save is made count as failures under the label above.
        var player = new CampaignPlayer(folder, options.ContentDirectory, options.Seed, (path, seed, c) =>
        {
            var h = options.StartHost(path, seed, c);
            Log.AddSink(this);
            return h;
        });
        player.Play(options.AdvancedDays);
        // Stored only after the play is through, so an unfinished folder is never taken for a
        // ready save.
        advancedSave = folder;
        // The next morning after the campaign's last day.
        advancedSaveEnds = new DateTimeOffset(2026, 6, 1, 9, 0, 0, TimeSpan.Zero).AddDays(options.AdvancedDays);
        return folder;
    }

    /// <summary>
    /// Copies the files at the top of the folder only, not subfolders. The lock file stays behind
    /// because it concerns use of the source folder, not the save's contents.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            if (name == Tarnwick.Engine.Storage.SqlitePreferences.LockFileName) continue;
            File.Copy(file, Path.Combine(to, name), overwrite: true);
        }
    }

    /// <summary>
    /// Expects the previous host to be disposed and the folder, clock and build to be set by
    /// BeginSegment.
    /// </summary>
    void Start()
    {
        starts++;
        // The game's seed follows from the run's seed and the start count: seed 3 gives 23,758 on
        // the first start and 23,759 on the second, the same in each replay.
        host = options.StartHost(dataDirectory, options.Seed * 7919 + starts, clock);
        // Listening begins before the boot, so errors logged while the game loads are counted.
        Log.AddSink(this);
        string? settingsPath = null;
        string? settingsJson = null;
        if (build == MonkeyBuild.Purchase)
        {
            purchaseSettingsPath ??= Path.Combine(options.WorkDirectory, "purchase-settings.json");
            File.WriteAllText(purchaseSettingsPath, PurchaseSettings);
            settingsPath = purchaseSettingsPath;
            settingsJson = PurchaseSettings;
        }
        GameBootstrap.Boot(host.Runtime, new LaunchOptions(dataDirectory, options.ContentDirectory, settingsJson, settingsPath));
        host.Step(2);
    }

    /// <summary>The game closed (or killed between frames) and started again on the same save.</summary>
    void Restart()
    {
        // Counts forced restarts as well, after an exception, a quit or a stuck screen, besides
        // those drawn as inputs.
        result.Restarts++;
        host?.Dispose();
        // Cleared before the new start, so that if it throws, the cleanup in Run doesn't dispose
        // the old host a second time.
        host = null;
        Start();
    }

    // ---- one input ----------------------------------------------------------------------------

    void OneInput()
    {
        var h = Host;
        // Each bound is the running total in thousandths: below 380 is 38% exact taps, 380 to 439
        // is 6% jittered ones, and the single value 999 closes the game. Moving a bound changes
        // what existing seeds play.
        var roll = random.Next(1000);
        if (roll < 380) TapLive(jitter: 0);
        else if (roll < 440) TapLive(jitter: 80);
        else if (roll < 600) Tap(RandomPoint(), "tap");
        else if (roll < 640) Spam();
        else if (roll < 690) Hold();
        else if (roll < 780) Drag();
        else if (roll < 800) Pinch();
        else if (roll < 830) { what = "wheel"; h.Wheel(RandomPoint(), random.Next(-5, 6)); }
        else if (roll < 860) { what = "escape"; h.Key(Key.Escape); }
        else if (roll < 890) { what = "text"; h.Type(Texts[random.Next(Texts.Length)]); }
        else if (roll < 910) { var k = Keys[random.Next(Keys.Length)]; what = "key " + k; h.Key(k); }
        else if (roll < 955) { what = "wait"; h.Step(random.Next(30, 900)); }
        else if (roll < 970) Pause();
        else if (roll < 980) { what = "focus"; h.Signal(HostSignal.FocusLost); h.Step(random.Next(1, 60)); h.Signal(HostSignal.FocusGained); }
        else if (roll < 990) JumpClock(forward: true);
        else if (roll < 997) JumpClock(forward: false);
        else if (roll < 999) { what = "restart"; Restart(); }
        else { what = "close"; h.Signal(HostSignal.CloseRequested); h.Step(); Restart(); }
        // Uses the field and not the local, since a restart above leaves the local pointing at a
        // disposed host.
        if (host != null) host.Step(random.Next(1, 5));
    }

    Vector2 RandomPoint() => new(random.NextSingle() * UiSystem.DesignWidth, random.NextSingle() * UiSystem.DesignHeight);

    /// <summary>
    /// Draws no random number when nothing is live. The sequence therefore depends on the screen,
    /// and a replay holds only while the game itself behaves the same.
    /// </summary>
    Component? PickLive()
    {
        var live = MonkeyScreen.LiveControls(Host.Runtime);
        return live.Count == 0 ? null : live[random.Next(live.Count)];
    }

    void TapLive(float jitter)
    {
        if (PickLive() is not { } control)
        {
            Tap(RandomPoint(), "tap (nothing live)");
            return;
        }
        // The offset reaches up to the jitter on each axis, so 80 can miss the control and hit its
        // neighbour. Both numbers are drawn even when the jitter is 0.
        var at = MonkeyScreen.Middle(control) + new Vector2((random.NextSingle() * 2 - 1) * jitter, (random.NextSingle() * 2 - 1) * jitter);
        Tap(at, "tap " + control.SceneObject.Name);
    }

    void Tap(Vector2 at, string label)
    {
        what = label;
        Host.Tap(at);
    }

    /// <summary>One control pressed again and again, faster than a screen can answer.</summary>
    void Spam()
    {
        if (PickLive() is not { } control) return;
        var at = MonkeyScreen.Middle(control);
        what = "spam " + control.SceneObject.Name;
        // Three to eleven presses. About half are followed by a frame; the others run straight
        // into the next press.
        var times = random.Next(3, 12);
        for (var i = 0; i < times; i++)
        {
            Host.Press(at);
            Host.Release(at);
            if (random.Next(2) == 0) Host.Step();
        }
        Host.Step();
    }

    void Hold()
    {
        // Two holds in three aim at a live control; with none live they fall back to a random
        // point.
        var control = random.Next(3) > 0 ? PickLive() : null;
        var at = control != null ? MonkeyScreen.Middle(control) : RandomPoint();
        what = "hold " + (control?.SceneObject.Name ?? "anywhere");
        Host.Press(at);
        Host.Step(random.Next(10, 150));
        Host.Release(at);
        Host.Step();
    }

    void Drag()
    {
        var control = random.Next(2) == 0 ? PickLive() : null;
        var from = control != null ? MonkeyScreen.Middle(control) : RandomPoint();
        // One drag in three stays within 30 units of its start on each axis, near the border
        // between a tap and a drag; the others end anywhere.
        var to = random.Next(3) == 0 ? from + new Vector2(random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 30) : RandomPoint();
        what = "drag from " + (control?.SceneObject.Name ?? "anywhere");
        Host.Drag(from, to, random.Next(1, 30));
    }

    /// <summary>Two fingers at once, moving apart or together; the second lets go first or last.</summary>
    void Pinch()
    {
        what = "two fingers";
        var h = Host;
        var a = RandomPoint();
        var b = RandomPoint();
        var centre = (a + b) / 2;
        // The final spread, from 0.3 to just under 1.7 times the first distance; below 1 the
        // fingers close in.
        var scale = 0.3f + random.NextSingle() * 1.4f;
        h.Press(a, 0);
        h.Press(b, 1);
        h.Step();
        var frames = random.Next(2, 20);
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            // Goes in even steps from 1 to the scale: for scale 0.5 over 4 frames it is 0.875,
            // 0.75, 0.625, 0.5. The last move thus lands on the points where the fingers are
            // released.
            var s = 1 + (scale - 1) * t;
            h.MoveTo(centre + (a - centre) * s, 0);
            h.MoveTo(centre + (b - centre) * s, 1);
            h.Step();
        }
        var endA = centre + (a - centre) * scale;
        var endB = centre + (b - centre) * scale;
        // One branch lifts both fingers with no frame between; the other leaves the second finger
        // down alone for a frame.
        if (random.Next(2) == 0) { h.Release(endB, 1); h.Release(endA, 0); }
        else { h.Release(endA, 0); h.Step(); h.Release(endB, 1); }
        h.Step();
    }

    /// <summary>Minimised for a while, sometimes long enough to count as time away.</summary>
    void Pause()
    {
        what = "pause";
        var h = Host;
        h.Signal(HostSignal.Minimized);
        h.Step(random.Next(1, 30));
        // The clock moves while the game is minimised, so the time away is there to be found on
        // return.
        if (random.Next(2) == 0) clock.SetNow(clock.UtcNow + TimeSpan.FromMinutes(random.Next(1, 300)));
        h.Signal(HostSignal.Restored);
    }

    /// <summary>The device clock changed under the game, forward or back, by minutes to days.</summary>
    void JumpClock(bool forward)
    {
        // Four equally likely ranges: under an hour, an hour to a day, one to three days, and
        // under ten minutes. The upper bound of each is exclusive.
        var minutes = random.Next(4) switch
        {
            0 => random.Next(1, 60),
            1 => random.Next(60, 24 * 60),
            2 => random.Next(24 * 60, 3 * 24 * 60),
            _ => random.Next(1, 10),
        };
        var span = TimeSpan.FromMinutes(forward ? minutes : -minutes);
        what = string.Create(CultureInfo.InvariantCulture, $"clock {(forward ? "+" : "-")}{minutes} min");
        // Never before the save was made: a clock set before the game existed is not something to test here.
        var target = clock.UtcNow + span;
        // A jump of 4,000 minutes back from the default start would go beyond two days, so it
        // stops at one day. The label still shows the drawn minutes.
        if (target < HeadlessHost.DefaultStart.AddDays(-1)) target = HeadlessHost.DefaultStart.AddDays(-1);
        clock.SetNow(target);
        // One jump in three is met by a fresh boot, the others by the running game.
        if (random.Next(3) == 0) Restart();
    }

    // ---- checks -------------------------------------------------------------------------------

    void CheckBalances()
    {
        // Before the main scene is up there is no currency to ask for, so the check passes without
        // a finding.
        if (host == null || MonkeyScreen.MainScope(host.Runtime) is not { } scope || !scope.HasBinding<ICurrencyManager>()) return;
        var currency = scope.Resolve<ICurrencyManager>();
        var money = currency.getSumMoney();
        // NaN is not below zero in any comparison, so the finite test is what catches it. A
        // balance that stays bad is counted again after each input.
        if (!double.IsFinite(money) || money < 0) BadBalance("money", money);
        if (currency.getDiamond() < 0) BadBalance("diamonds", currency.getDiamond());
        if (currency.getStar() < 0) BadBalance("stars", currency.getStar());
        if (MonkeyScreen.StationScope(host.Runtime) is { } station && station.HasBinding<GateManager>())
            foreach (var gate in station.Resolve<GateManager>().GetAllGateInfoData())
                if (!double.IsFinite(gate.saveMoney) || gate.saveMoney < 0) BadBalance($"booth {gate.no} takings", gate.saveMoney);
    }

    void Observe()
    {
        if (host == null) return;
        // Counted before the station test, which returns early when no station panels are found.
        if (MonkeyScreen.InRace(host.Runtime)) result.RaceInputs++;
        if (MonkeyScreen.StationPanels(host.Runtime) is not { } ui) return;
        result.StationInputs++;
        result.PanelsSeen.Add(ui.currentForceUI.ToString());
        foreach (var panel in ui.GetPath(Game.Framework.UI.UILayerEnum.PopUpWindow)) result.PanelsSeen.Add(panel.ToString());
        foreach (var panel in ui.GetPath(Game.Framework.UI.UILayerEnum.FixedWindow)) result.PanelsSeen.Add(panel.ToString());
    }

    void BadBalance(string name, double value)
    {
        result.BadBalances++;
        Fail("balance", string.Create(CultureInfo.InvariantCulture, $"{name} is {value} after {what}"));
    }

    /// <summary>Walks back to the main page the way a player would; a screen it cannot leave counts as stuck.</summary>
    void CheckHome()
    {
        result.HomeChecks++;
        var h = Host;
        // The walk overwrites the label, so the action that led here is kept for the stuck report.
        var before = what;
        var tried = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var attempt = 0; attempt < WayBackAttempts; attempt++)
        {
            // A button pressed on the way may quit the game. The restart replaces the host, which
            // is why it is fetched again on the next line.
            if (h.Runtime.App.QuitRequested) Restart();
            h = Host;
            if (MonkeyScreen.OnMainPage(h.Runtime)) return;
            // Twenty frames let the last press take effect before the screen is judged and another
            // control is chosen.
            h.Step(20);
            if (MonkeyScreen.OnMainPage(h.Runtime)) return;
            var live = MonkeyScreen.LiveControls(h.Runtime);
            var back = MonkeyScreen.WayBack(live);
            if (attempt % 4 == 3)
            {
                // A tap beside a box, as a player dismisses a card that has no close button.
                what = "way back: tapping the corner";
                // Comes on attempts 3, 7, 11 and so on, even when a way back is on offer, in case
                // those buttons do nothing.
                h.Tap(new Vector2(40, 40));
            }
            else if (back.Count > 0)
            {
                // The most likely way out that was tried least: a dud is passed over, a good one is never starved.
                var control = back[0];
                // The strict comparison leaves ties with the earlier, likelier control: of two,
                // the first is pressed, then the second, then the first again. Tries are counted
                // by name, so controls with the same name share a count.
                foreach (var c in back)
                    if (Tries(tried, c) < Tries(tried, control)) control = c;
                tried[control.SceneObject.Name] = Tries(tried, control) + 1;
                what = "way back: " + control.SceneObject.Name;
                h.Tap(MonkeyScreen.Middle(control));
            }
            else if (MonkeyScreen.InRace(h.Runtime))
            {
                what = "way back: back key in the race";
                h.Key(Key.Escape);
            }
            else if (live.Count > 0 && attempt % 3 == 2)
            {
                // Nothing says "back": a player tries what the screen offers.
                var control = live[attempt % live.Count];
                // The attempt number moves the choice along: with five live controls, attempt 2
                // takes index 2, attempt 5 index 0 and attempt 8 index 3.
                what = "way back: trying " + control.SceneObject.Name;
                h.Tap(MonkeyScreen.Middle(control));
            }
            else
            {
                // A load, an ad or an animation that takes its time.
                what = "way back: waiting";
                h.Step(120);
            }
        }
        // The last attempt's action has not been judged yet, so it gets one more look.
        if (MonkeyScreen.OnMainPage(h.Runtime)) return;
        result.Stuck++;
        Fail("stuck", $"no way back to the main page after {before}: {MonkeyScreen.Describe(h.Runtime, MonkeyScreen.LiveControls(h.Runtime))}");
        // Without a restart the remaining inputs would be spent on the same stuck screen.
        Restart();
    }

    static int Tries(Dictionary<string, int> tried, Component control) => tried.GetValueOrDefault(control.SceneObject.Name);

    /// <summary>
    /// Records and reports a failure but leaves the result's counters to the caller.
    /// </summary>
    void Fail(string kind, string message)
    {
        if (result.FirstFailureInput < 0) result.FirstFailureInput = input;
        // A missing kind gives 0, so counts 0 to 7 are written and the ninth failure of a kind is
        // the first left out.
        linesOfKind.TryGetValue(kind, out var count);
        linesOfKind[kind] = count + 1;
        if (count >= FailureLinesPerKind) return;
        var line = $"{kind} at input {input} (seed {options.Seed}): {message}";
        result.Failures.Add(line);
        options.Report(line);
    }

    /// <summary>
    /// Called by the log. Errors the game catches and logs arrive here, while exceptions that
    /// escape an input are counted in Run; both share the line limit of the "error" kind.
    /// </summary>
    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (level != LogLevel.Error) return;
        result.Errors++;
        Fail("error", $"{what}: {message}{(exception != null ? " | " + exception.GetType().Name + " at " + FirstFrame(exception) : "")}");
    }

    static string FirstFrame(Exception e)
    {
        // An exception that was logged without being thrown has no stack trace and ends up as "?".
        var stack = e.StackTrace ?? "";
        var line = stack.Split('\n', 2)[0].Trim();
        return line.Length > 0 ? line : "?";
    }
}
