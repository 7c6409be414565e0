/*
 * Holds a scene's root objects and the loaded flag that decides whether they can be active.
 * SceneManager creates the scene, lets a builder fill it, then calls MarkLoaded to wake the roots;
 * Unload later destroys them. Objects read IsLoaded when working out their activity, so both
 * methods change the flag before touching any root.
 */
namespace Tarnwick.Engine.Scenes;

/// <summary>A loaded set of root objects. Objects made while it builds stay asleep until it has loaded.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; private set; }
    public bool IsUnloaded { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public int RootCount => roots.Count;

    internal void AddRoot(SceneObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int IndexOfRoot(SceneObject o) => roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!roots.Remove(o)) return;
        // The index counts positions after removal: moving A to 2 in A, B, C gives B, C, A, and
        // larger values also land at the end.
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    internal void MarkLoaded()
    {
        // Roots created by a waking object see this flag and activate themselves, so the copy
        // below needn't include them.
        IsLoaded = true;
        // Copy: waking an object may create more roots.
        foreach (var root in roots.ToArray()) root.OnSceneLoadStateChanged();
    }

    internal void Unload()
    {
        IsLoaded = false;
        IsUnloaded = true;
        // Iterates a copy because destroy hooks may change the root list.
        foreach (var root in roots.ToArray()) SceneObject.Destroy(root);
        roots.Clear();
    }

    /// <summary>Finds an active object by name, or by a slash path from a root.</summary>
    public SceneObject? Find(string path)
    {
        if (!IsLoaded) return null;
        // "A/B/C" splits into root name "A" and "B/C", which is resolved from that root's
        // transform. If that fails, later roots with the same name are tried.
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            if (slash < 0)
            {
                var found = FindByName(root, head);
                if (found != null) return found;
            }
            else if (root.Name == head)
            {
                var t = root.Transform.Find(path[(slash + 1)..]);
                if (t != null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
            }
        }
        return null;
    }

    static SceneObject? FindByName(SceneObject o, string name)
    {
        // Depth-first, parent before children. An inactive object ends the search of its whole
        // branch, as nothing beneath it can be active.
        if (!o.ActiveInHierarchy) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Transform.Children)
        {
            var found = FindByName(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
