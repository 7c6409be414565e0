namespace Tarnwick.Engine.Scenes;

public enum LoadMode { Single, Additive }

/// <summary>A scene load in progress. It always finishes in a later frame than the one that asked.</summary>
public sealed class SceneLoad : Timing.IWait
{
    internal SceneLoad(string name, LoadMode mode)
    {
        Name = name;
        Mode = mode;
    }

    public string Name { get; }
    public LoadMode Mode { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0.9f;
    public Scene? Scene { get; internal set; }
    public bool KeepWaiting => !IsDone;
    public event Action<SceneLoad>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}

/// <summary>
/// Scenes are C# builders registered by name. Loading builds the tree asleep, lets the injector see
/// it (<see cref="SceneBuilt"/>), then wakes it and raises <see cref="SceneLoaded"/>.
/// </summary>
public sealed class SceneManager
{
    readonly List<(string Name, Action<Scene> Build)> builders = new();
    readonly List<Scene> loaded = new();
    readonly Queue<SceneLoad> pending = new();
    readonly Dictionary<SceneLoad, long> requestedFrame = new();
    Scene? active;

    internal SceneManager()
    {
        Persistent = new Scene("Persistent", -1);
        Persistent.MarkLoaded();
    }

    /// <summary>Objects here survive single loads.</summary>
    public Scene Persistent { get; }

    public Scene? ActiveScene => active;
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>After a scene's tree is built and before any of it wakes; the injector listens here.</summary>
    public event Action<Scene>? SceneBuilt;
    public event Action<Scene, LoadMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void Register(string name, Action<Scene> build)
    {
        if (builders.Exists(b => b.Name == name)) throw new ArgumentException($"scene {name} registered twice");
        builders.Add((name, build));
    }

    public bool IsRegistered(string name) => builders.Exists(b => b.Name == name);

    /// <summary>Scenes registered so far; build indices run from 0 to this less one.</summary>
    public int SceneCount => builders.Count;
    public int BuildIndexOf(string name) => builders.FindIndex(b => b.Name == name);
    public string NameAt(int buildIndex) => builders[buildIndex].Name;

    /// <summary>How many scenes are registered; build indices run from 0 to one less.</summary>
    public int BuildCount => builders.Count;

    public SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single)
    {
        if (!IsRegistered(name)) throw new ArgumentException($"no scene named {name}");
        var load = new SceneLoad(name, mode);
        pending.Enqueue(load);
        requestedFrame[load] = Runtime.Current.Time.FrameCount;
        return load;
    }

    public SceneLoad LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single) => LoadAsync(NameAt(buildIndex), mode);

    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        scene.Unload();
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : null;
        SceneUnloaded?.Invoke(scene);
    }

    public void SetActive(Scene scene) => active = scene;

    public void MoveToPersistent(SceneObject root) => root.AttachToScene(Persistent);

    public Scene? GetByName(string name) => loaded.Find(s => s.Name == name);

    public SceneObject? Find(string path)
    {
        for (var i = 0; i < loaded.Count; i++)
        {
            var found = loaded[i].Find(path);
            if (found != null) return found;
        }
        return Persistent.Find(path);
    }

    /// <summary>Finishes loads asked for in an earlier frame.</summary>
    internal void ProcessLoads(long frame)
    {
        while (pending.Count > 0 && requestedFrame[pending.Peek()] < frame)
        {
            var load = pending.Dequeue();
            requestedFrame.Remove(load);
            Finish(load);
        }
    }

    void Finish(SceneLoad load)
    {
        if (load.Mode == LoadMode.Single)
            foreach (var old in loaded.ToArray()) Unload(old);
        var scene = new Scene(load.Name, BuildIndexOf(load.Name));
        loaded.Add(scene);
        var previous = active;
        active = scene;
        try { builders[scene.BuildIndex].Build(scene); }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"building scene {scene.Name}"); }
        if (load.Mode == LoadMode.Additive && previous != null) active = previous;
        try { SceneBuilt?.Invoke(scene); }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"injecting scene {scene.Name}"); }
        scene.MarkLoaded();
        load.Scene = scene;
        load.IsDone = true;
        SceneLoaded?.Invoke(scene, load.Mode);
        load.RaiseCompleted();
    }

    internal void UnloadAll()
    {
        foreach (var s in loaded.ToArray()) Unload(s);
        Persistent.Unload();
    }
}
