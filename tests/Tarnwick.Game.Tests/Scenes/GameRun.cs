using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Storage;
using Tarnwick.Engine.Tests;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config;
using Tarnwick.Game.Framework;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Scenes;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Tests.Scenes.Login;

namespace Tarnwick.Game.Tests.Scenes;

/// <summary>
/// The whole game booted in a headless host over a data folder, as a player starts it; a second run
/// on the same folder is the next start. Fails the test on any logged error.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly bool allowErrors;

    /// <param name="tutorials">Lets the guide run; tests of other screens leave it off so its taps don't get in their way.</param>
    /// <param name="clock">The day the game starts on; a save played earlier goes on from where it stopped.</param>
    public GameRun(string dataDirectory, string? settingsJson = null, bool allowErrors = false, bool tutorials = false, ManualClock? clock = null)
    {
        this.allowErrors = allowErrors;
        Host = new HeadlessHost(dataDirectory, clock);
        Log.AddSink(Logs);
        if (!tutorials) settingsJson = WithoutTutorials(settingsJson);
        // The settings go in as the text the launcher hands over, as the tools pass them too.
        GameBootstrap.Boot(Host.Runtime, new LaunchOptions(dataDirectory, ContentFolder.Locate().Root, SettingsJson: settingsJson));
    }

    static string WithoutTutorials(string? settingsJson)
    {
        var root = settingsJson != null ? System.Text.Json.Nodes.JsonNode.Parse(settingsJson)!.AsObject() : new System.Text.Json.Nodes.JsonObject();
        if (root["GameSetting"] is not System.Text.Json.Nodes.JsonObject game) root["GameSetting"] = game = new System.Text.Json.Nodes.JsonObject();
        game.TryAdd("enableTutorial", false);
        return root.ToJsonString();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Logs { get; } = new();

    /// <summary>A fresh data folder for one test; the runs of that test share it.</summary>
    public static string NewDataFolder(string name)
    {
        var dir = Path.Combine(TestTemp.Root, "tarnwick-tests", "game", name);
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        return dir;
    }

    /// <summary>The scope of the station the player is in.</summary>
    public DiContainer Station
    {
        get
        {
            foreach (var scene in Host.Runtime.Scenes.LoadedScenes)
                if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
            throw new InvalidOperationException("no station scene is up");
        }
    }

    public bool InLogin => Host.Runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) != null;

    public static T? Find<T>(string name) where T : class => SceneObject.Find(name)?.GetComponent<T>();

    public static bool IsShown(string name) => SceneObject.Find(name) != null;

    /// <summary>Steps frames until the condition holds, at most the given game seconds.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 20)
    {
        var end = Host.Clock.RealSeconds + seconds;
        while (!condition() && Host.Clock.RealSeconds < end) Host.Step();
        Assert.True(condition(), "the game never got there");
    }

    /// <summary>Waits for the named control, lets it settle, and taps its middle.</summary>
    public void Tap(string name)
    {
        StepUntil(() => IsShown(name));
        Host.Step(30);
        var rect = (RectTransform)SceneObject.Find(name)!.Transform;
        Host.Tap(rect.CanvasBounds.Center);
    }

    /// <summary>
    /// Plays a first start through the consent and the loading into the station; the day's sign-in,
    /// which the start of play opens until the player signed in today, is closed as a player would.
    /// </summary>
    public void EnterStation(bool accept = true, bool closeSignIn = true)
    {
        if (accept) Tap(LoginSceneTests.AcceptButton);
        StepUntil(() => !InLogin && IsShown("SettingButton"));
        Host.Step(15);
        if (!closeSignIn || !IsShown(SignInClose)) return;
        Tap(SignInClose);
        StepUntil(() => Find<UIControl>("UIRoot")?.currentForceUI == UINameEnum.MainUI);
        Host.Step(15);
    }

    public const string SignInClose = "SignInClose";

    /// <summary>
    /// Recruits the first hero and seats it in booth 1, opening the booth if it is still shut: what the
    /// opening guide hands a new save, done straight through the managers.
    /// </summary>
    public void StaffFirstBooth()
    {
        var gates = Station.Resolve<Tarnwick.Game.Toll.Gate.GateManager>();
        var staff = Station.Resolve<Tarnwick.Game.Staff.IHeroManager>();
        var recruit = staff.GetAllHeroInfo()[0].heroConfig;
        staff.AddCardCount(recruit.heroID, recruit.levelInfos[1].upgradeNeedCards);
        staff.upgrade(recruit.heroID);
        if (gates.GetUnlockedGates().Count == 0) gates.Unlock(1);
        gates.SetHero(1, recruit.heroID);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset(new MemoryPreferences());
        if (!allowErrors) Assert.True(Log.ErrorCount == 0, $"logged error: {Log.LastError}");
    }
}
