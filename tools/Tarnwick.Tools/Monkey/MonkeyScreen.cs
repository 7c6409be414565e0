using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Framework.Installers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Scenes.Login;
using Tarnwick.Game.Scenes.Main;
using Tarnwick.Game.Scenes.Race;

namespace Tarnwick.Tools.Monkey;

/// <summary>What the monkey can see on the screen: the controls a tap would reach, and where the player is.</summary>
static class MonkeyScreen
{
    const string StationPrefix = "Station-";

    // Labels of the controls a player presses to get out of a screen, most likely first.
    static readonly string[] WayBackWords =
    [
        "Close", "close", "关闭", "Back", "返回", "Cancel", "取消", "Exit", "退出", "离开", "Catcher", "知道了", "跳过",
        "Confirm", "确定", "Done", "Continue", "继续", "Take", "Receive", "领取", "同意", "好的", "下一步", "Quit",
    ];

    /// <summary>
    /// What a tap would work on: interactable controls and anything else that answers a press or a
    /// click, whose middle a tap really reaches (nothing drawn over it), in tree order so that a seed
    /// replays. One entry per object.
    /// </summary>
    public static List<Component> LiveControls(Runtime runtime)
    {
        var result = new List<Component>();
        var ui = runtime.FindSystem<UiSystem>();
        if (ui == null) return result;
        var found = new List<Component>();
        // Overlays that outlive a scene (the sandbox store's sheet) live in the persistent scene.
        var scenes = new List<Scene>(runtime.Scenes.LoadedScenes) { runtime.Scenes.Persistent };
        foreach (var scene in scenes)
            foreach (var root in scene.Roots)
            {
                found.Clear();
                root.GetComponentsInChildren(found);
                SceneObject? last = null;
                foreach (var c in found)
                {
                    if (ReferenceEquals(c.SceneObject, last) || !Answers(c) || c.Transform is not RectTransform rect) continue;
                    if (!Reaches(ui, c.SceneObject, rect.CanvasBounds.Center)) continue;
                    result.Add(c);
                    last = c.SceneObject;
                }
            }
        return result;
    }

    static bool Answers(Component c) => c switch
    {
        Selectable s => s.IsInteractable(),
        IPointerClickHandler or IPointerDownHandler => c.IsActiveAndEnabled,
        _ => false,
    };

    static bool Reaches(UiSystem ui, SceneObject control, Vector2 point)
    {
        if (point.X < 0 || point.Y < 0 || point.X > UiSystem.DesignWidth || point.Y > UiSystem.DesignHeight) return false;
        var hit = ui.Raycast(point);
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, control)) return true;
        return false;
    }

    public static Vector2 Middle(Component control) => ((RectTransform)control.Transform).CanvasBounds.Center;

    /// <summary>The live controls a player would press to leave the screen, most likely first.</summary>
    public static List<Component> WayBack(List<Component> live)
    {
        var ranked = new List<(int Rank, Component Control)>();
        foreach (var control in live)
        {
            var rank = IsCloseIcon(control) ? 0 : Rank(control.SceneObject.Name);
            if (rank >= 0) ranked.Add((rank, control));
        }
        // A stable sort: equal ranks keep tree order.
        var ordered = new List<Component>(ranked.Count);
        for (var r = 0; r <= WayBackWords.Length; r++)
            foreach (var (rank, control) in ranked)
                if (rank == r) ordered.Add(control);
        return ordered;
    }

    static int Rank(string name)
    {
        for (var i = 0; i < WayBackWords.Length; i++)
            if (name.Contains(WayBackWords[i], StringComparison.Ordinal)) return i + 1;
        return -1;
    }

    static bool IsCloseIcon(Component control)
    {
        var icon = control.SceneObject.Transform.Find("Content/Icon")?.SceneObject.GetComponent<Image>();
        return icon != null && ReferenceEquals(icon.Sprite, Icons.Close);
    }

    static string PathOf(SceneObject? obj)
    {
        if (obj == null) return "nothing";
        var parts = new List<string>();
        for (Transform? t = obj.Transform; t != null; t = t.Parent) parts.Insert(0, t.SceneObject.Name);
        return string.Join("/", parts);
    }

    public static Scene? StationScene(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.LoadedScenes)
            if (scene.Name.StartsWith(StationPrefix, StringComparison.Ordinal)) return scene;
        return null;
    }

    public static DiContainer? StationScope(Runtime runtime) =>
        StationScene(runtime) is { } scene ? SceneContext.Of(scene)?.Container : null;

    public static DiContainer? MainScope(Runtime runtime) =>
        runtime.Scenes.GetByName(MainSceneBuilder.SceneName) is { } scene ? SceneContext.Of(scene)?.Container : null;

    public static bool InRace(Runtime runtime) => runtime.Scenes.GetByName(RaceSceneBuilder.SceneName) != null;

    public static bool InLogin(Runtime runtime) => runtime.Scenes.GetByName(LoginSceneBuilder.SceneName) != null;

    public static UIControl? StationPanels(Runtime runtime)
    {
        if (StationScene(runtime) is not { } scene) return null;
        foreach (var root in scene.Roots)
            if (root.GetComponentInChildren<UIControl>() is { } ui) return ui;
        return null;
    }

    /// <summary>The station's main page with nothing over it but tips and the guide.</summary>
    public static bool OnMainPage(Runtime runtime)
    {
        if (InLogin(runtime) || InRace(runtime)) return false;
        if (StationPanels(runtime) is not { } ui) return false;
        return ui.currentForceUI == UINameEnum.MainUI && !ui.IsBusy && !ui.IsOpen(UINameEnum.Loading)
            && ui.GetPath(UILayerEnum.PopUpWindow).Count == 0 && ui.GetPath(UILayerEnum.FixedWindow).Count == 0;
    }

    /// <summary>Where the player is, in a line, for a report of a screen the monkey could not leave.</summary>
    public static string Describe(Runtime runtime, List<Component> live)
    {
        var scenes = new List<string>();
        foreach (var scene in runtime.Scenes.LoadedScenes) scenes.Add(scene.Name);
        var panels = "no panel manager";
        if (StationPanels(runtime) is { } ui)
            panels = $"force {ui.currentForceUI}, busy {ui.IsBusy}, popups [{string.Join(", ", ui.GetPath(UILayerEnum.PopUpWindow))}], fixed [{string.Join(", ", ui.GetPath(UILayerEnum.FixedWindow))}]";
        var names = new List<string>();
        foreach (var control in live) names.Add(control.SceneObject.Name);
        // What a tap in the middle of the screen meets: usually the thing in the way.
        var hit = runtime.FindSystem<UiSystem>()?.Raycast(UiSystem.DesignSize / 2);
        var guide = "";
        if (StationScene(runtime) is { } station)
            foreach (var root in station.Roots)
            {
                if (root.GetComponentInChildren<Tarnwick.Game.Tutorial.Runner.TutorialControl>() is { curTutorialName: { } name } tutorial)
                    guide += $", guide {name} step {tutorial.tutorialIndex}";
                if (root.GetComponentInChildren<Tarnwick.Game.Tutorial.Runner.CommandDirector>() is { isPlaying: true } director)
                    guide += $" waiting on {director.waitingCommand}";
            }
        // The guide's spotlight: what a tap through its hole meets.
        if (runtime.Scenes.Find("SpotHit")?.Transform is RectTransform hole)
        {
            var at = hole.CanvasBounds.Center;
            guide += string.Create(CultureInfo.InvariantCulture, $", its hole at ({at.X:0}, {at.Y:0}) meets {PathOf(runtime.FindSystem<UiSystem>()?.Raycast(at)?.SceneObject)}");
        }
        return $"scenes [{string.Join(", ", scenes)}], {panels}, live [{string.Join(", ", names)}], a tap in the middle meets {PathOf(hit?.SceneObject)}{guide}";
    }
}
