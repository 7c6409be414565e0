using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Particles;

/// <summary>
/// Steps every live particle system after the frame's updates (so their readers and writers run
/// first) and refills their meshes after the late updates, once transforms have settled.
/// </summary>
public sealed class ParticleWorld : IFrameSystem
{
    readonly List<ParticleSystem?> systems = new();
    bool holes;

    public int Order => 50;

    /// <summary>Systems on active objects now.</summary>
    public int LiveCount { get; private set; }

    internal void Register(ParticleSystem system)
    {
        if (systems.Contains(system)) return;
        systems.Add(system);
        LiveCount++;
    }

    internal void Unregister(ParticleSystem system)
    {
        var i = systems.IndexOf(system);
        if (i < 0) return;
        systems[i] = null; // a handler may switch systems off while we walk the list
        holes = true;
        LiveCount--;
    }

    public void Update()
    {
        var time = Runtime.Current.Time;
        var n = systems.Count;
        for (var i = 0; i < n; i++)
        {
            var s = systems[i];
            if (s == null) continue;
            try { s.Simulate(s.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"particles on {s.Name}"); }
        }
        Compact();
    }

    public void LateUpdate()
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s == null) continue;
            try { s.BuildMesh(); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"particle mesh on {s.Name}"); }
        }
        Compact();
    }

    void Compact()
    {
        if (!holes) return;
        holes = false;
        systems.RemoveAll(static s => s == null);
    }
}
