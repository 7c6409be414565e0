/*
 * Keeps a tree of transforms in which each node stores only local position, rotation and scale,
 * and works out world values through its parent chain on request. A changed local value or parent
 * runs MarkDirty down the subtree, and the next LocalToWorld read rebuilds the matrix, pulling in
 * the parent's first. A child list and its children's Parent must agree, so linking goes through
 * SetParent, which also keeps the scene's list of roots in step. Subclasses follow changes through
 * the virtual hooks.
 */
using System.Numerics;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Scenes;

/// <summary>
/// Position, rotation and scale relative to the parent, and the place in the hierarchy.
/// y is up and +z is forward. World values are derived lazily and cached until something above changes.
/// </summary>
public class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// Starts true so that the first read builds the matrix. A clean transform has only clean
    /// ancestors, because a rebuild reads up the chain and MarkDirty reaches all descendants.
    /// </summary>
    bool dirty = true;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public ChildList Children => new(children);

    /// <summary>Bumped whenever this transform or one above it moves; cheap change detection for renderers and physics.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// These setters don't compare with the old value, so assigning an equal one still bumps
    /// Version through the whole subtree.
    /// </summary>
    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>
    /// Only the quaternion is stored; the angles are worked out from it on each read.
    /// </summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>
    /// With row vectors the leftmost factor applies first: scale, rotate, then move. With scale 2
    /// and position (5,0,0), the point (1,0,0) lands on (7,0,0); moving first would give (12,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Row-vector convention of System.Numerics: world = local * parent.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            // A root's local space is world space. Otherwise the point goes back through the
            // parent's matrix: under an unrotated parent at (10,0,0) with scale 2, world (14,0,0)
            // is stored as (2,0,0).
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(localRotation * Parent.Rotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(value * Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles { get => MathUtil.ToEulerDegrees(Rotation); set => Rotation = MathUtil.FromEulerDegrees(value); }

    /// <summary>
    /// Multiplies component by component up the chain and ignores rotations in between.
    /// </summary>
    public Vector3 LossyScale => Parent == null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    /// <summary>
    /// Applies rotation only, so position and scale have no effect on the result.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// The delta is in the parent's axes, not turned by this transform's own rotation.
    /// </summary>
    public void Translate(Vector3 delta) => LocalPosition += delta;

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        // A target closer than about 1e-6 gives no usable direction, and normalizing a zero vector
        // would yield NaN, so the rotation stays as it is.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), up);
    }

    public int SiblingIndex
    {
        // A root without a scene reports 0.
        get => Parent == null ? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent == null) { SceneObject.Scene?.MoveRoot(SceneObject, value); return; }
            var list = Parent.children;
            list.Remove(this);
            // The clamp sees the list after removal, so the value is the final index: moving A to
            // 2 in A,B,C,D gives B,C,A,D, and int.MaxValue becomes 3, the end.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Parent.OnChildrenReordered();
            Parent.OnSiblingOrderChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the root of its scene).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so parenting to oneself is caught too, and throws
        // before anything has changed.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Transform.SetParent: {SceneObject.Name} would become its own ancestor");

        // Read before unlinking, since these all depend on the old parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        // Must run before MoveToScene, while the object's Scene is still the one that lists it as
        // a root.
        if (Parent != null) { Parent.children.Remove(this); Parent.OnChildrenReordered(); }
        else SceneObject.Scene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
            parent.OnChildrenReordered();
        }
        else SceneObject.Scene?.AddRoot(SceneObject);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the world scale: 6 under a parent of 2
            // becomes 3.
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed even when the local values were kept, because the same values under another
        // parent give another world matrix. Runs before the hook so that OnParentChanged reads
        // fresh values.
        MarkDirty();
        OnParentChanged();
        SceneObject.OnHierarchyActivityMaybeChanged(wasActive);
    }

    /// <summary>
    /// A parent scale of nearly zero can't be divided out, so the world scale is used unchanged.
    /// </summary>
    static float Div(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>Finds a descendant by name or by slash path ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Looks at direct children only and takes the first match without backtracking: if two
            // are named "Panel" and only the second holds "Title", "Panel/Title" returns null.
            foreach (var child in current.children)
                if (child.SceneObject.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    /// <summary>
    /// Only unlinks: unlike SetParent(null), it adds no scene root, marks nothing dirty and skips
    /// OnParentChanged.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (Parent != null) { Parent.children.Remove(this); Parent.OnChildrenReordered(); Parent = null; }
        else SceneObject.Scene?.RemoveRoot(SceneObject);
    }

    protected void MarkDirty()
    {
        dirty = true;
        Version++;
        NotifyChanged();
        // Doesn't stop at children already dirty, since their Version must still rise.
        // NotifyChanged runs parent first and must not add or remove siblings during this loop, or
        // the enumeration throws.
        foreach (var child in children) child.MarkDirty();
    }

    /// <summary>Hook for subclasses (UI rectangles) that cache layout derived from the transform.</summary>
    protected virtual void NotifyChanged() { }
    protected virtual void OnParentChanged() { }
    protected virtual void OnChildrenReordered() { }
    /// <summary>Children changed places among themselves, not just came or went.</summary>
    protected virtual void OnSiblingOrderChanged() { }

    public override string ToString() => $"Transform({SceneObject.Name})";
}

/// <summary>A read-only view of a transform's children that iterates without allocating.</summary>
public readonly struct ChildList(List<Transform> list) : IReadOnlyList<Transform>
{
    public int Count => list.Count;
    public Transform this[int index] => list[index];
    /// <summary>
    /// A foreach over ChildList picks this struct enumerator; the interface versions below box it.
    /// The view is live, so reparenting a child inside the loop makes the next step throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => list.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => list.GetEnumerator();
}
