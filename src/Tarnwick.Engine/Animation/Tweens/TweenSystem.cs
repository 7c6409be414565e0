using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Animation.Tweens;

/// <summary>
/// Runs the tweens of a runtime once a frame, after the component updates. A tween first advances
/// in the frame after the one it was made in. Running tweens allocate nothing per frame.
/// </summary>
public sealed class TweenSystem : IFrameSystem, IDisposable
{
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    readonly List<Tween> tweens = new();
    bool dirty;

    public int Order => 100;

    /// <summary>Tweens the system runs itself (those inside sequences are run by them).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in tweens) if (t.IsActive && t.parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween tween)
    {
        tween.system = this;
        tween.createdFrame = Runtime.CurrentOrNull?.Time.FrameCount ?? 0;
        tweens.Add(tween);
    }

    internal void MarkDirty() => dirty = true;

    public void Update()
    {
        var time = Runtime.Current.Time;
        var frame = time.FrameCount;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var n = tweens.Count; // tweens made during the pass wait for the next frame
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t.parent != null || t.createdFrame >= frame) continue;
            try { t.Tick(scaled, unscaled); }
            catch (Exception e)
            {
                Diagnostics.Log.Exception(e, $"tween {t}");
                t.Kill();
            }
        }
        if (!dirty) return;
        dirty = false;
        tweens.RemoveAll(static t => !t.IsActive || t.parent != null);
    }

    /// <summary>Kills every running tween with this target; with <paramref name="complete"/> each jumps to its end first.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Killing may run callbacks that add tweens; those are not this call's business.
        var n = tweens.Count;
        for (var i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.parent != null || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void Dispose()
    {
        // The runtime is going away: drop everything without calling back into a dead world.
        tweens.Clear();
    }
}
