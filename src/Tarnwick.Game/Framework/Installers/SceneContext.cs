using Tarnwick.Engine;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.Installers;

/// <summary>
/// A scene's own scope. A scene builder puts it on one of the scene's root objects; once the scene's
/// tree is built (and before any of it wakes) the scope is made as a child of the scope of the scene
/// named <see cref="ParentSceneName"/>, or of the whole-app scope when none is named. It is filled by
/// the scene's own bindings first, then by the installers in order; every component of the scene is
/// injected before the scope initialises. The scope ends when the scene unloads.
/// </summary>
public sealed class SceneContext : Component
{
    static SceneManager? listening;

    /// <summary>The scene whose scope is the parent; null for the whole-app scope.</summary>
    public string? ParentSceneName { get; init; }

    /// <summary>What the scene declares itself: its own objects bound as instances, and the like.</summary>
    public Action<DiContainer>? SceneBindings { get; init; }

    public IReadOnlyList<IScopeInstaller> Installers { get; init; } = [];

    /// <summary>The running scope; null before the scene is built or when it could not start.</summary>
    public DiContainer? Container { get; private set; }

    /// <summary>Makes scene scopes for the scenes this manager loads from now on.</summary>
    public static void Listen(SceneManager scenes)
    {
        if (ReferenceEquals(listening, scenes)) return;
        StopListening();
        scenes.SceneBuilt += OnSceneBuilt;
        listening = scenes;
    }

    public static void StopListening()
    {
        if (listening != null) listening.SceneBuilt -= OnSceneBuilt;
        listening = null;
    }

    /// <summary>The context on one of the scene's root objects, if it has one.</summary>
    public static SceneContext? Of(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var context = roots[i].GetComponent<SceneContext>();
            if (context != null) return context;
        }
        return null;
    }

    static void OnSceneBuilt(Scene scene) => Of(scene)?.StartScope(scene);

    void StartScope(Scene scene)
    {
        if (Container != null) return;
        var parent = FindParent(scene);
        if (parent == null) return;
        var container = new DiContainer(SceneObject, parent);
        try
        {
            SceneBindings?.Invoke(container);
            foreach (var installer in Installers) installer.InstallBindings(container);
            container.Build(scene.Roots);
        }
        catch
        {
            container.Dispose();
            throw;
        }
        Container = container;
    }

    DiContainer? FindParent(Scene scene)
    {
        if (ParentSceneName == null)
        {
            if (ProjectContext.Container is { IsDisposed: false } app) return app;
            Log.Error("[SceneContext] " + scene.Name + ": the whole-app scope has not started");
            return null;
        }
        var parentScene = Runtime.Current.Scenes.GetByName(ParentSceneName);
        if (parentScene != null && Of(parentScene)?.Container is { IsDisposed: false } found) return found;
        Log.Error("[SceneContext] " + scene.Name + ": its parent scene " + ParentSceneName + " has no running scope");
        return null;
    }

    protected override void OnDestroy() => Container?.Dispose();
}
