using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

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

    static bool Interactable(SceneObject obj) => obj.GetComponent<Selectable>()?.IsInteractable() != false;
}
