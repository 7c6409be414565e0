/*
 * Connects a clip's tracks to the objects and properties they drive under one root, so that paths
 * and names are looked up once instead of on each sample. Bind resolves each track to a slot of
 * the given PoseBuffer, and Sample evaluates the tracks and writes them to those slots; applying
 * the pose is left to the caller. The slots are valid only for the pose they were resolved
 * against, so Sample must get the same one.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>A clip's tracks resolved against one animated root: each track knows its pose slot, or -1.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Parallel to Clip.Tracks: slots[i] belongs to track i.
    /// </summary>
    int[] slots;

    ClipBinding(AnimationClip clip, int[] slots)
    {
        Clip = clip;
        this.slots = slots;
    }

    public AnimationClip Clip { get; }

    public static ClipBinding Bind(AnimationClip clip, SceneObject root, PoseBuffer pose)
    {
        var b = new ClipBinding(clip, Array.Empty<int>());
        b.Resolve(root, pose);
        return b;
    }

    void Resolve(SceneObject root, PoseBuffer pose)
    {
        var tracks = Clip.Tracks;
        slots = new int[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            // Set before the lookups, so each early continue leaves the track unbound and Sample
            // skips it while the others still play.
            slots[i] = -1;
            var target = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (target == null)
            {
                Log.Warning($"clip {Clip.Name} on {root.Name}: no object at '{track.Path}'");
                continue;
            }
            Action<System.Numerics.Vector4>? setter = null;
            if (track.Property == TrackProperty.Custom)
            {
                var name = track.CustomName!;
                // An unregistered name fails on any object, hence an error; a null setter below
                // concerns just this target, hence a warning.
                if (!AnimationBindings.IsRegistered(name))
                {
                    Log.Error($"clip {Clip.Name}: nothing can animate the property '{name}'");
                    continue;
                }
                setter = AnimationBindings.Resolve(target.SceneObject, name);
                if (setter == null)
                {
                    Log.Warning($"clip {Clip.Name} on {root.Name}: '{track.Path}' has no '{name}' to animate");
                    continue;
                }
            }
            slots[i] = pose.SlotFor(target, track.Property, track.CustomName, setter);
        }
    }

    /// <summary>Writes the clip's values at a clip time into the pose.</summary>
    public void Sample(float clipTime, PoseBuffer pose, float weight, SceneObject root)
    {
        var tracks = Clip.Tracks;
        // Compares counts only: with two slots and three tracks, all three are resolved again, and
        // warnings for unbound tracks are repeated.
        if (slots.Length != tracks.Count) Resolve(root, pose); // tracks were added after binding
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] < 0) continue;
            pose.Write(slots[i], tracks[i].Sample(clipTime), weight);
        }
    }
}
