using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Animation;

/// <summary>Something the animation system advances once a frame while it is live.</summary>
internal interface IAnimationPlayer
{
    void Advance(float scaledDelta, float unscaledDelta);
}

/// <summary>
/// Advances every live animator, clip player and timeline director once a frame, after the
/// component updates, so triggers set in an update show in the same frame.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly List<IAnimationPlayer?> players = new();
    readonly Dictionary<IAnimationPlayer, int> positions = new(ReferenceEqualityComparer.Instance);
    bool hasGaps;

    /// <summary>After tweens, so a playing animator has the last word on a property both touch.</summary>
    public int Order => 110;

    public int Count => positions.Count;

    internal void Add(IAnimationPlayer player)
    {
        if (positions.ContainsKey(player)) return;
        positions[player] = players.Count;
        players.Add(player);
    }

    internal void Remove(IAnimationPlayer player)
    {
        if (!positions.Remove(player, out var i)) return;
        players[i] = null;
        hasGaps = true;
    }

    public void Update()
    {
        var time = Runtime.Current.Time;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        var n = players.Count; // players added during the pass start next frame
        for (var i = 0; i < n; i++)
        {
            var p = players[i];
            if (p == null) continue;
            try { p.Advance(scaled, unscaled); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{p}.Advance"); }
        }
        if (!hasGaps) return;
        hasGaps = false;
        players.RemoveAll(static p => p == null);
        for (var i = 0; i < players.Count; i++) positions[players[i]!] = i;
    }
}
