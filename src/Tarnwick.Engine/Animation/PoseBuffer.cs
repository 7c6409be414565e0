using System.Numerics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// The values an animation writes this frame, one slot per animated property, so that two clips can
/// blend before anything is set. Slots are made at bind time; a frame only writes and applies them.
/// </summary>
internal sealed class PoseBuffer
{
    struct Slot
    {
        public Transform Transform;
        public TrackProperty Property;
        public Action<Vector4>? Setter;
        public Vector4 Value;
        public bool Touched;
    }

    readonly Dictionary<(Transform, TrackProperty, string?), int> index = new();
    Slot[] slots = new Slot[8];
    int count;

    public int SlotFor(Transform transform, TrackProperty property, string? custom, Action<Vector4>? setter)
    {
        var key = (transform, property, custom);
        if (index.TryGetValue(key, out var i)) return i;
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        slots[count] = new Slot { Transform = transform, Property = property, Setter = setter };
        index[key] = count;
        return count++;
    }

    /// <summary>Writes a value; with a weight below one it blends toward it from what is already there.</summary>
    public void Write(int slot, Vector4 value, float weight)
    {
        ref var s = ref slots[slot];
        if (!s.Touched || weight >= 1f)
        {
            s.Value = value;
            s.Touched = true;
        }
        else if (s.Property == TrackProperty.Active)
        {
            if (weight >= 0.5f) s.Value = value;
        }
        else
        {
            s.Value = Vector4.Lerp(s.Value, value, weight);
        }
    }

    /// <summary>Sets every written property on its object and clears the marks for the next frame.</summary>
    public void Apply()
    {
        for (var i = 0; i < count; i++)
        {
            ref var s = ref slots[i];
            if (!s.Touched) continue;
            s.Touched = false;
            var t = s.Transform;
            if (t.SceneObject.IsDestroyed) continue;
            var v = s.Value;
            switch (s.Property)
            {
                case TrackProperty.LocalPosition: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case TrackProperty.LocalRotation: t.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z); break;
                case TrackProperty.LocalScale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case TrackProperty.Active: t.SceneObject.SetActive(v.X > 0.5f); break;
                default: s.Setter?.Invoke(v); break;
            }
        }
    }
}
