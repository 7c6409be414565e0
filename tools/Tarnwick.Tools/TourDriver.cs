using Tarnwick.Desktop;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Tools;

/// <summary>Plays the game the way a player would: waits for what the screen shows, then taps it.</summary>
static class TourDriver
{
    const int PatienceFrames = 30 * 60;

    /// <summary>Steps until the condition holds; logs an error (the tour then fails) when it never does.</summary>
    public static void StepUntil(HeadlessHost host, string what, Func<bool> condition)
    {
        for (var i = 0; i < PatienceFrames && !condition(); i++) host.Step();
        if (!condition()) Log.Error("[Tour] the game never got to " + what);
    }

    /// <summary>The active object of that name, in any loaded scene.</summary>
    public static SceneObject? Find(string name) => SceneObject.Find(name);

    public static bool IsShown(string name) => Find(name) != null;

    /// <summary>Waits for the control of that name to show, then taps the middle of it.</summary>
    public static void Tap(HeadlessHost host, string name)
    {
        StepUntil(host, name, () => IsShown(name) && Interactable(Find(name)!));
        if (Find(name)?.Transform is RectTransform rect) host.Tap(rect.CanvasBounds.Center);
    }

    public const string PrivacyDialog = "Dialog 隐私政策";

    /// <summary>Waits for the privacy dialog of a first start and agrees to it.</summary>
    public static void Accept(HeadlessHost host)
    {
        StepUntil(host, "the privacy dialog", () => IsShown(PrivacyDialog));
        // The dialog pops in; tap once it has settled.
        host.Step(30);
        Tap(host, "Button 同意");
    }

    /// <summary>
    /// A first start played through the consent and the loading into the station; the day's sign-in
    /// that the start of play opens is closed, unless the shot wants it.
    /// </summary>
    public static void EnterStation(HeadlessHost host, LaunchOptions launch, bool closeSignIn = true)
    {
        GameStart.SilentBoot(host.Runtime, launch);
        Accept(host);
        StepUntil(host, "the station", () => host.Runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) == null && IsShown("SettingButton"));
        host.Step(30);
        if (closeSignIn && IsShown("SignInClose"))
        {
            Tap(host, "SignInClose");
            host.Step(30);
        }
        if (!Huge) return;
        TourHuge.Apply(host);
        HugeApplied = true;
    }

    /// <summary>Set for the tour's pass with the largest numbers: entering the station fills every balance.</summary>
    public static bool Huge { get; set; }

    /// <summary>Whether the shot now playing entered the station with the largest numbers.</summary>
    public static bool HugeApplied { get; set; }

    /// <summary>The scope of the station scene that is up.</summary>
    public static DiContainer Station(HeadlessHost host)
    {
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith("Station-", StringComparison.Ordinal) && SceneContext.Of(scene)?.Container is { } scope) return scope;
        throw new InvalidOperationException("no station scene is up");
    }

    static bool Interactable(SceneObject obj) => obj.GetComponent<Selectable>()?.IsInteractable() != false;
}
