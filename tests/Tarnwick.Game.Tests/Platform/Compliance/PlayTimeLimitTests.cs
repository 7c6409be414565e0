/*
 * Boots the whole game over a data folder with the limit switched on, sets the clock and plays
 * through the real-name form as a player would. The tests fill the form with Type, watch panels
 * through Open and then let game time pass to see when the notice appears. Two of them dispose
 * their first run and start another on the same folder, which shows what the game saved. Each run
 * sets its clock before EnterStation, because the time of day decides whether a minor may play.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Platform.Compliance;

/// <summary>The real-name form and the play-time limit in a build that switches them on, played through the whole game.</summary>
public class PlayTimeLimitTests
{
    /// <summary>
    /// GameRun adds the setting that turns the tutorial off to this text, so only the limit has to
    /// be named here.
    /// </summary>
    const string Settings = """{ "ClientSetting": { "enableLocalAntiAddiction": true } }""";

    // A Monday morning, and a Friday evening inside the permitted hour.
    static readonly DateTimeOffset Weekday = new(2026, 6, 1, 9, 0, 0, TimeSpan.Zero);
    static readonly DateTimeOffset FridayEvening = new(2026, 6, 5, 20, 30, 0, TimeSpan.Zero);

    /// <summary>
    /// Tap waits until the field is shown and puts the cursor in it, so the text that follows lands
    /// there. A field that was used before must be emptied first.
    /// </summary>
    static void Type(GameRun run, string field, string text)
    {
        run.Tap(field);
        run.Host.Type(text);
        run.Host.Step(2);
    }

    /// <summary>
    /// Looks the control up afresh on each call. Station throws while no station scene is up, so
    /// call this only after EnterStation.
    /// </summary>
    static bool Open(GameRun run, UINameEnum panel) => run.Station.Resolve<UIControl>().IsOpen(panel);

    [Fact]
    public void A_new_account_gives_a_name_and_number_first_and_a_wrong_number_changes_nothing()
    {
        var folder = GameRun.NewDataFolder("realname-adult");
        var adult = MadeUpIds.Of("110105", "19900307");
        // The block ends the first run before the folder is read. Dispose also fails the test on a
        // logged error and resets the game's statics, so the second run can know only what is on
        // disk.
        using (var run = new GameRun(folder, Settings))
        {
            run.Host.Clock.SetNow(Weekday);
            run.EnterStation();
            run.StepUntil(() => Open(run, UINameEnum.RealNameInputUI));

            Type(run, "RealNameInput", "王小明");
            // The last is 15 digits dated 00-02-29, read as 1900-02-29, a day that never was.
            foreach (var wrong in new[] { "1101051990030712", "11010519900307123A", MadeUpIds.WithWrongCheck(adult), "110105000229123" })
            {
                var field = SceneObject.Find("IdNumberInput")!.GetComponent<InputField>()!;
                field.Text = "";
                Type(run, "IdNumberInput", wrong);
                run.Tap("RealNameConfirm");
                run.Host.Step(5);
                Assert.True(Open(run, UINameEnum.RealNameInputUI), $"{wrong.Length} characters kept the form open");
                Assert.True(SceneObject.Find("Tip") != null, "the tip says the information is wrong");
            }

            SceneObject.Find("IdNumberInput")!.GetComponent<InputField>()!.Text = "";
            Type(run, "IdNumberInput", adult);
            run.Tap("RealNameConfirm");
            run.StepUntil(() => !Open(run, UINameEnum.RealNameInputUI));
            // The notice would need some frames to open, so the test waits before it claims that
            // none came.
            run.Host.Step(60);
            Assert.False(Open(run, UINameEnum.AntiAddictionNotifyUI), "an adult plays on a weekday morning");
            Assert.DoesNotContain(run.Logs.Lines, l => l.Message.Contains(adult, StringComparison.Ordinal) || l.Message.Contains("王小明", StringComparison.Ordinal));
        }

        // Neither the name nor the number is anywhere in the data folder.
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var bytes = File.ReadAllText(file);
            Assert.DoesNotContain(adult, bytes);
            Assert.DoesNotContain("王小明", bytes);
        }

        using (var run = new GameRun(folder, Settings))
        {
            run.Host.Clock.SetNow(Weekday);
            // Consent was given in the first run. With accept left on, Tap would wait for a button
            // that does not come and fail.
            run.EnterStation(accept: false);
            run.Host.Step(60);
            Assert.False(Open(run, UINameEnum.RealNameInputUI), "the record holds for the next start");
        }
    }

    [Fact]
    public void A_minor_whose_hour_ends_during_the_race_gets_the_notice_as_soon_as_the_station_returns()
    {
        var folder = GameRun.NewDataFolder("realname-race");
        using var run = new GameRun(folder, Settings);
        // Friday, a minute before the permitted hour ends.
        run.Host.Clock.SetNow(new DateTimeOffset(2026, 6, 5, 20, 59, 0, TimeSpan.Zero));
        run.EnterStation();
        run.StepUntil(() => Open(run, UINameEnum.RealNameInputUI));
        Type(run, "RealNameInput", "李小红");
        Type(run, "IdNumberInput", MadeUpIds.Of("440305", "20150601"));
        run.Tap("RealNameConfirm");
        // The form comes up ahead of the sign-in here, so EnterStation may find no sign-in to
        // close and the test closes it itself.
        run.StepUntil(() => !Open(run, UINameEnum.RealNameInputUI));
        // The day's sign-in follows in the start-of-play queue.
        run.Tap(GameRun.SignInClose);
        run.StepUntil(() => GameRun.Find<UIControl>("UIRoot")?.currentForceUI == UINameEnum.MainUI);

        MiniGame.RaceEntry.Enter(run);
        // Starting from 20:59, these 70 seconds alone carry the clock past 21:00 while the race is
        // still on.
        run.Host.Run(70);
        Assert.NotNull(MiniGame.RaceEntry.Scene(run));
        Assert.False(Open(run, UINameEnum.AntiAddictionNotifyUI), "the station's panels are out of sight during the race");
        run.Tap("RaceStartExitButton");
        run.StepUntil(() => MiniGame.RaceEntry.Scene(run) == null && GameRun.IsShown("SettingButton"));
        // Five seconds instead of the usual twenty, since the notice has to follow the return
        // promptly.
        run.StepUntil(() => Open(run, UINameEnum.AntiAddictionNotifyUI), 5);
    }

    [Fact]
    public void A_minor_is_turned_away_outside_the_hour_and_stopped_at_its_end()
    {
        var folder = GameRun.NewDataFolder("realname-minor");
        var minor = MadeUpIds.Of("440305", "20150601");
        using (var run = new GameRun(folder, Settings))
        {
            run.Host.Clock.SetNow(Weekday);
            run.EnterStation();
            run.StepUntil(() => Open(run, UINameEnum.RealNameInputUI));
            Type(run, "RealNameInput", "李小红");
            Type(run, "IdNumberInput", minor);
            run.Tap("RealNameConfirm");
            run.StepUntil(() => Open(run, UINameEnum.AntiAddictionNotifyUI));
        }

        using (var run = new GameRun(folder, Settings))
        {
            // The birth date saved by the first run marks the player as a minor, so the form is
            // not filled in again.
            run.Host.Clock.SetNow(FridayEvening);
            run.EnterStation(accept: false);
            run.Host.Step(60);
            Assert.False(Open(run, UINameEnum.AntiAddictionNotifyUI), "Friday 20:30 is permitted");
            // Half an hour of play is left; at 21:00 the notice opens over the game.
            run.Host.Run(25 * 60);
            Assert.False(Open(run, UINameEnum.AntiAddictionNotifyUI));
            run.Host.Run(6 * 60);
            Assert.True(Open(run, UINameEnum.AntiAddictionNotifyUI));
            run.Tap("AntiAddictionQuit");
            Assert.True(run.Host.Runtime.App.QuitRequested);
        }
    }
}
