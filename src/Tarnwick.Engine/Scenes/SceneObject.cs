using System.Numerics;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a tag, a layer, an activity switch, a transform and its components.
/// Self-active is this object's own switch; hierarchy-active also needs every ancestor active.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    Scene? scene;

    /// <summary>Creates an object at the root of the active scene (or in no scene when none is loaded).</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null, bool rectTransform = false)
    {
        Name = name;
        Transform = rectTransform ? TransformFactory.CreateRect(this) : new Transform(this);
        if (parent != null)
        {
            Transform.SetParent(parent);
        }
        else
        {
            scene = Runtime.CurrentOrNull is { } rt ? rt.Scenes.ActiveScene ?? rt.Scenes.Persistent : null;
            scene?.AddRoot(this);
            RefreshHierarchyActive();
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene => scene;
    public bool IsDestroyed { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;
    public IReadOnlyList<Component> Components => components;

    /// <summary>Set by scene templates that want to know which builder made an object.</summary>
    public object? UserData { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        var was = ActiveInHierarchy;
        activeSelf = value;
        OnHierarchyActivityMaybeChanged(was);
    }

    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        RefreshHierarchyActive();
        if (wasActive != activeInHierarchy) PropagateActivity(activeInHierarchy);
        else foreach (var c in Transform.Children) c.SceneObject.OnHierarchyActivityMaybeChanged(c.SceneObject.ActiveInHierarchy);
    }

    void RefreshHierarchyActive()
    {
        var parent = Transform.Parent;
        var parentActive = parent == null ? scene is { IsLoaded: true } || scene == null && Runtime.CurrentOrNull == null : parent.SceneObject.activeInHierarchy;
        activeInHierarchy = activeSelf && parentActive && !IsDestroyed;
    }

    void PropagateActivity(bool nowActive)
    {
        // Enable runs parents first, disable children first, as authored trees expect.
        if (nowActive)
        {
            for (var i = 0; i < components.Count; i++) components[i].OnObjectActivated();
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                var was = child.activeInHierarchy;
                child.RefreshHierarchyActive();
                if (!was && child.activeInHierarchy) child.PropagateActivity(true);
            }
        }
        else
        {
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                var was = child.activeInHierarchy;
                child.RefreshHierarchyActive();
                if (was && !child.activeInHierarchy) child.PropagateActivity(false);
            }
            for (var i = 0; i < components.Count; i++) components[i].OnObjectDeactivated();
        }
    }

    /// <summary>Called by the scene when it finishes loading or unloads.</summary>
    internal void OnSceneLoadStateChanged()
    {
        var was = activeInHierarchy;
        RefreshHierarchyActive();
        if (was != activeInHierarchy) PropagateActivity(activeInHierarchy);
    }

    internal void MoveToScene(Scene? newScene)
    {
        if (scene == newScene) return;
        scene = newScene;
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(newScene);
    }

    internal void AttachToScene(Scene target)
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        var was = ActiveInHierarchy;
        scene?.RemoveRoot(this);
        MoveToScene(target);
        target.AddRoot(this);
        OnHierarchyActivityMaybeChanged(was);
    }

    // ---- components -------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component made by the caller (templates set its fields first). Awake runs at once if active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy) component.OnObjectActivated();
        return component;
    }

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    internal void RemoveComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public Component? GetComponent(string typeName)
    {
        foreach (var c in components) if (c.GetType().Name == typeName && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // ---- destruction ------------------------------------------------------------------------

    /// <summary>
    /// Destroys at once: the object leaves its parent (child counts change now), components get
    /// their disable and destroy calls, and later calls on it are harmless.
    /// </summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Transform.DetachFromParentForDestroy();
        obj.DestroyRecursive();
    }

    void DestroyRecursive()
    {
        var wasActive = activeInHierarchy;
        // Children first, like disabling.
        for (var i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SceneObject.DestroyRecursive();
        if (wasActive) for (var i = 0; i < components.Count; i++) components[i].OnObjectDeactivated();
        IsDestroyed = true;
        activeInHierarchy = false;
        for (var i = components.Count - 1; i >= 0; i--) components[i].DestroyNow();
        components.Clear();
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.DestroyNow();
        component.SceneObject.RemoveComponent(component);
    }

    /// <summary>True when the reference is null or destroyed: the engine's notion of "gone".</summary>
    public static bool IsGone(SceneObject? obj) => obj == null || obj.IsDestroyed;

    // ---- look-up ----------------------------------------------------------------------------

    /// <summary>Finds an active object by name or slash path across loaded scenes.</summary>
    public static SceneObject? Find(string path) => Runtime.Current.Scenes.Find(path);

    public static SceneObject Create(string name, Transform? parent = null, Vector3? localPosition = null)
    {
        var o = new SceneObject(name, parent);
        if (localPosition.HasValue) o.Transform.LocalPosition = localPosition.Value;
        return o;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

/// <summary>The UI module registers how rectangle transforms are made, so the scene graph stays free of UI.</summary>
public static class TransformFactory
{
    public static Func<SceneObject, Transform>? RectFactory { get; set; }

    internal static Transform CreateRect(SceneObject owner) =>
        RectFactory?.Invoke(owner) ?? throw new InvalidOperationException("No rectangle transform factory registered");

    /// <summary>Lets subclasses in other modules construct a transform.</summary>
    public static Transform CreatePlain(SceneObject owner) => new(owner);
}
