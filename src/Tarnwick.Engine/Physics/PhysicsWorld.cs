using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// The live colliders of a runtime. On every fixed step it finds which pairs touch (at least one
/// side a trigger), sweeping each shape from where it stood at the previous step so that fast
/// movers cannot pass through, and raises exits before enters on the components of both objects.
/// Queries (ray casts, overlaps) look at where the shapes stand at the moment they are asked.
/// </summary>
public sealed class PhysicsWorld : IFrameSystem
{
    readonly List<Collider> colliders = new();
    readonly List<Collider2D> colliders2D = new();
    readonly Dictionary<long, Contact> contacts = new();
    readonly List<long> staleKeys = new();
    readonly List<Contact> pendingExits = new();
    readonly List<Contact> exitEvents = new();
    readonly List<Contact> enterEvents = new();
    int nextId = 1;
    int stamp;
    int sweepAxis;

    struct Contact
    {
        public Collider A;
        public Collider B;
        public int Stamp;
    }

    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    public int Order => -100;

    /// <summary>Colliders (3D) that are live now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs touching as of the last fixed step.</summary>
    public int ContactCount => contacts.Count;

    // ---- registration ---------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.World == this && colliders.Contains(c)) return;
        if (c.World != this || c.Id == 0) c.Id = nextId++;
        c.World = this;
        c.HasStepPose = false;
        colliders.Add(c);
    }

    /// <summary>Drops a collider that went away; its contacts end on the next fixed step.</summary>
    internal void Unregister(Collider c)
    {
        if (!colliders.Remove(c)) return;
        c.HasStepPose = false;
        staleKeys.Clear();
        foreach (var pair in contacts)
        {
            if (pair.Value.A != c && pair.Value.B != c) continue;
            staleKeys.Add(pair.Key);
            pendingExits.Add(pair.Value);
        }
        foreach (var key in staleKeys) contacts.Remove(key);
        staleKeys.Clear();
    }

    internal void Register(Collider2D c)
    {
        c.World = this;
        if (!colliders2D.Contains(c)) colliders2D.Add(c);
    }

    internal void Unregister(Collider2D c) => colliders2D.Remove(c);

    // ---- the fixed step -------------------------------------------------------------------------

    public void FixedStep()
    {
        stamp++;
        exitEvents.AddRange(pendingExits);
        pendingExits.Clear();

        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.Sync();
            if (!c.HasStepPose) c.StepPose = c.Pose;
            c.SweptMin = Vector3.Min(c.StepPose.Min, c.Pose.Min);
            c.SweptMax = Vector3.Max(c.StepPose.Max, c.Pose.Max);
        }
        ChooseSweepAxis();
        SortAlongAxis();
        FindPairs();

        foreach (var pair in contacts)
        {
            if (pair.Value.Stamp == stamp) continue;
            staleKeys.Add(pair.Key);
            exitEvents.Add(pair.Value);
        }
        foreach (var key in staleKeys) contacts.Remove(key);
        staleKeys.Clear();

        for (var i = 0; i < n; i++)
        {
            var c = colliders[i];
            c.StepPose = c.Pose;
            c.HasStepPose = true;
        }

        // Handlers may switch colliders on and off; those changes land in pendingExits and the collider list, not here.
        for (var i = 0; i < exitEvents.Count; i++) Deliver(exitEvents[i], enter: false);
        exitEvents.Clear();
        for (var i = 0; i < enterEvents.Count; i++) Deliver(enterEvents[i], enter: true);
        enterEvents.Clear();
    }

    void FindPairs()
    {
        var n = colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var a = colliders[i];
            var reach = Axis(a.SweptMax, sweepAxis);
            for (var j = i + 1; j < n; j++)
            {
                var b = colliders[j];
                if (Axis(b.SweptMin, sweepAxis) > reach) break;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (!Intersections.AabbOverlap(a.SweptMin, a.SweptMax, b.SweptMin, b.SweptMax)) continue;
                if (ReferenceEquals(a.SceneObject, b.SceneObject)) continue;

                var key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
                ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(contacts, key);
                var wasTouching = !Unsafe.IsNullRef(ref known);
                // A pair already touching needs only the end test; a new one may also have met mid-step.
                var touching = Intersections.Overlap(a.Pose, b.Pose)
                    || (!wasTouching && Intersections.SweptOverlap(a.StepPose, a.Pose, b.StepPose, b.Pose));
                if (!touching) continue;
                if (wasTouching)
                {
                    known.Stamp = stamp;
                    continue;
                }
                var contact = a.Id < b.Id ? new Contact { A = a, B = b, Stamp = stamp } : new Contact { A = b, B = a, Stamp = stamp };
                contacts.Add(key, contact);
                enterEvents.Add(contact);
            }
        }
    }

    /// <summary>Sweeps along the axis on which the colliders spread most (lanes run along z, booths along x).</summary>
    void ChooseSweepAxis()
    {
        var n = colliders.Count;
        if (n < 2) return;
        Vector3 sum = default, sumSq = default;
        for (var i = 0; i < n; i++)
        {
            var c = (colliders[i].SweptMin + colliders[i].SweptMax) * 0.5f;
            sum += c;
            sumSq += c * c;
        }
        var variance = sumSq / n - sum / n * (sum / n);
        var best = variance.X >= variance.Y ? (variance.X >= variance.Z ? 0 : 2) : (variance.Y >= variance.Z ? 1 : 2);
        // Only switch for a clear gain: each switch costs a full re-sort.
        if (best != sweepAxis && Axis(variance, best) > 1.5f * Axis(variance, sweepAxis)) sweepAxis = best;
    }

    /// <summary>Insertion sort: the order barely changes between steps, so this is close to linear.</summary>
    void SortAlongAxis()
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var key = Axis(c.SweptMin, sweepAxis);
            var j = i - 1;
            while (j >= 0 && Axis(colliders[j].SweptMin, sweepAxis) > key)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }
            colliders[j + 1] = c;
        }
    }

    static float Axis(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    static void Deliver(in Contact contact, bool enter)
    {
        DeliverTo(contact.A, contact.B, enter);
        DeliverTo(contact.B, contact.A, enter);
    }

    /// <summary>Calls the live handlers on the object of <paramref name="self"/>; a destroyed or inactive object hears nothing.</summary>
    static void DeliverTo(Collider self, Collider other, bool enter)
    {
        var obj = self.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                if (enter) { if (c is ITriggerEnter h) h.OnTriggerEnter(other); }
                else if (c is ITriggerExit h) h.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"{c.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on {obj.Name}");
            }
        }
    }

    // ---- queries --------------------------------------------------------------------------------

    static bool Accepts(Collider c, LayerMask mask, TriggerQuery triggers) =>
        mask.Contains(c.SceneObject.Layer) && (triggers == TriggerQuery.Include || !c.IsTrigger);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.Include)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0)) return false;
        var layers = mask ?? LayerMask.Everything;
        var found = false;
        var best = float.PositiveInfinity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layers, triggers)) continue;
            c.Sync();
            if (!Intersections.Raycast(c.Pose, ray.Origin, ray.Direction, maxDistance, out var d, out var normal) || d >= best) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), normal, d);
            found = true;
        }
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.Include) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, mask, triggers);

    /// <summary>Every collider along the ray, nearest first, one hit each. Clears <paramref name="results"/> first.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.Include)
    {
        results.Clear();
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0)) return 0;
        var layers = mask ?? LayerMask.Everything;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layers, triggers)) continue;
            c.Sync();
            if (!Intersections.Raycast(c.Pose, ray.Origin, ray.Direction, maxDistance, out var d, out var normal)) continue;
            var at = results.Count;
            while (at > 0 && results[at - 1].Distance > d) at--;
            results.Insert(at, new RaycastHit(c, ray.GetPoint(d), normal, d));
        }
        return results.Count;
    }

    /// <summary>Every collider touching the ball, triggers included unless asked otherwise. Clears <paramref name="results"/> first.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.Include) =>
        Overlap(ShapePose.Sphere(center, radius), results, mask ?? LayerMask.Everything, triggers);

    /// <summary>Every collider touching the box (half sizes, turned by <paramref name="rotation"/>). Clears <paramref name="results"/> first.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion? rotation = null, LayerMask? mask = null, TriggerQuery triggers = TriggerQuery.Include) =>
        Overlap(ShapePose.Box(center, rotation ?? Quaternion.Identity, halfExtents), results, mask ?? LayerMask.Everything, triggers);

    int Overlap(in ShapePose probe, List<Collider> results, LayerMask mask, TriggerQuery triggers)
    {
        results.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, mask, triggers)) continue;
            c.Sync();
            if (Intersections.Overlap(probe, c.Pose)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>Every flat collider touching the circle in the x-y plane. Clears <paramref name="results"/> first.</summary>
    public int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, LayerMask? mask = null)
    {
        results.Clear();
        var layers = mask ?? LayerMask.Everything;
        for (var i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            if (layers.Contains(c.SceneObject.Layer) && c.OverlapsCircle(point, radius)) results.Add(c);
        }
        return results.Count;
    }
}
