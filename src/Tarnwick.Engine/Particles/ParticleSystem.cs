using System.Numerics;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Meshes;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Particles;

/// <summary>
/// Emits, moves and draws small low-poly particles. It simulates after the frame's updates, so a
/// component may read the particles in its Update, change them and write them back; it then fills a
/// dynamic mesh on the object's <see cref="MeshRenderer"/> after the late updates.
/// </summary>
public sealed class ParticleSystem : Component
{
    Particle[] particles = new Particle[100];
    Particle[] entered = new Particle[100];
    int count;
    int enteredCount;
    float time;
    float emitCarry;
    bool playing;
    bool emitting;
    bool meshHasParticles;
    uint random;
    float duration = 5f;

    // ---- main -----------------------------------------------------------------------------------

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get => duration; set => duration = MathF.Max(0.01f, value); }
    public bool Looping { get; set; } = true;

    /// <summary>Clear and play each time the object becomes active: pooled effects start afresh.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 2f;
    public FloatRange StartSpeed { get; set; } = 3f;
    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees about the shape's spin axis.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second about the shape's spin axis.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Vector4.One;

    /// <summary>Acceleration in world units per second squared, whatever the simulation space.</summary>
    public Vector3 Gravity { get; set; }

    public SimulationSpace SimulationSpace { get; set; }

    /// <summary>The transform particles ride on when the space is <see cref="SimulationSpace.Custom"/>.</summary>
    public Transform? CustomSimulationSpace { get; set; }

    /// <summary>Runs on real time, so effects over a paused game still play.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Emissions past this many live particles are dropped.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == particles.Length) return;
            Array.Resize(ref particles, size);
            entered = new Particle[size];
            count = Math.Min(count, size);
            enteredCount = 0;
        }
    }

    // ---- emission and shape ---------------------------------------------------------------------

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();

    public EmissionShape Shape { get; set; } = EmissionShape.Cone;
    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Sphere, hemisphere and circle emit from their edge only: rings and shells.</summary>
    public bool EmitFromEdge { get; set; }

    // ---- over the particle's life ---------------------------------------------------------------

    public LifeGradient? ColorOverLifetime { get; set; }
    public LifeCurve? SizeOverLifetime { get; set; }

    // ---- drawing --------------------------------------------------------------------------------

    public ParticleMeshShape MeshShape { get; set; } = ParticleMeshShape.Puff;

    /// <summary>The renderer drawing the particles; made (unlit, transparent, no shadows) when the object has none.</summary>
    public MeshRenderer? Renderer { get; private set; }
    public Mesh Mesh { get; } = new("particles");

    // ---- triggers -------------------------------------------------------------------------------

    /// <summary>Volumes whose entry by a particle is reported; colliders (3D or flat) qualify.</summary>
    public List<IPointVolume> TriggerVolumes { get; } = new();

    /// <summary>Particles die on entering a trigger volume (after being reported).</summary>
    public bool KillOnTriggerEnter { get; set; }

    /// <summary>Raised once in an update in which at least one particle entered a trigger volume.</summary>
    public event Action<ParticleSystem>? TriggerEntered;

    /// <summary>Raised when a playing system has finished emitting and its last particle has died.</summary>
    public event Action<ParticleSystem>? Stopped;

    // ---- state ----------------------------------------------------------------------------------

    /// <summary>Between Play and the death of the last particle after emission ended.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => playing && emitting;
    public bool IsStopped => !playing;

    /// <summary>Playing, or particles still live.</summary>
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => time;

    /// <summary>The seed of this system's own random sequence; drawn from the runtime's random source on wake.</summary>
    public uint RandomSeed
    {
        get => random;
        set => random = value == 0 ? 0x9E3779B9u : value;
    }

    protected override void Awake()
    {
        RandomSeed = (uint)(Runtime.CurrentOrNull?.Random.Range(1, int.MaxValue) ?? 1);
        Renderer = GetComponent<MeshRenderer>();
        if (Renderer == null)
        {
            Renderer = SceneObject.AddComponent<MeshRenderer>();
            Renderer.Unlit = true;
            Renderer.Transparent = true;
            Renderer.CastShadows = false;
            Renderer.ReceiveShadows = false;
        }
        Renderer.Mesh = Mesh;
    }

    protected override void OnEnable()
    {
        Runtime.CurrentOrNull?.System<ParticleWorld>().Register(this);
        if (PlayOnAwake)
        {
            Clear();
            playing = false;
            Play();
        }
    }

    protected override void OnDisable() => Runtime.CurrentOrNull?.FindSystem<ParticleWorld>()?.Unregister(this);

    // ---- control --------------------------------------------------------------------------------

    /// <summary>Starts emitting from the top of the cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        time = 0;
        emitCarry = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    public void Clear()
    {
        count = 0;
        enteredCount = 0;
    }

    /// <summary>Emits at once, playing or not.</summary>
    public void Emit(int particleCount)
    {
        var none = default(EmitParams);
        Emit(in none, particleCount);
    }

    public void Emit(in EmitParams overrides, int particleCount)
    {
        if (particleCount <= 0) return;
        EmitNow(particleCount, in overrides, EmitterToSimulation());
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var n = Math.Min(count, buffer.Length);
        Array.Copy(particles, buffer, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="particleCount"/> of <paramref name="buffer"/>; ones without life left are dropped.</summary>
    public void SetParticles(Particle[] buffer, int particleCount)
    {
        particleCount = Math.Min(Math.Min(particleCount, buffer.Length), particles.Length);
        count = 0;
        for (var i = 0; i < particleCount; i++)
            if (buffer[i].RemainingLifetime > 0) particles[count++] = buffer[i];
    }

    /// <summary>Copies the particles that entered a trigger volume in the last update.</summary>
    public int GetTriggerEntered(Particle[] buffer)
    {
        var n = Math.Min(enteredCount, buffer.Length);
        Array.Copy(entered, buffer, n);
        return n;
    }

    // ---- simulation -----------------------------------------------------------------------------

    /// <summary>One update: age and move particles, emit, test triggers, notice the end.</summary>
    internal void Simulate(float dt)
    {
        enteredCount = 0;
        if (dt > 0)
        {
            Age(dt);
            if (playing && emitting) EmitOverTime(dt);
        }
        if (TriggerVolumes.Count > 0 && count > 0) TestTriggers();
        if (playing && !emitting && count == 0)
        {
            playing = false;
            Raise(Stopped, "Stopped");
        }
    }

    void Age(float dt)
    {
        var gravity = Vector3.Transform(Gravity, Quaternion.Inverse(SimulationRotation())) * dt;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
        }
    }

    void EmitOverTime(float dt)
    {
        var toSim = EmitterToSimulation();
        var end = time + dt;
        EmitBetween(time, MathF.Min(end, duration), toSim);
        if (end >= duration)
        {
            if (Looping)
            {
                for (var laps = 0; end >= duration && laps < 1000; laps++)
                {
                    end -= duration;
                    EmitBetween(0, MathF.Min(end, duration), toSim);
                }
            }
            else
            {
                emitting = false;
                end = duration;
            }
        }
        time = end;
    }

    void EmitBetween(float from, float to, in Matrix4x4 toSim)
    {
        if (to <= from) return;
        var none = default(EmitParams);
        emitCarry += RateOverTime * (to - from);
        var n = (int)emitCarry;
        emitCarry -= n;
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + c * burst.Interval;
                if (at >= from && at < to) n += burst.Count;
            }
        }
        if (n > 0) EmitNow(n, in none, toSim);
    }

    void EmitNow(int n, in EmitParams o, in Matrix4x4 toSim)
    {
        for (var k = 0; k < n && count < particles.Length; k++)
        {
            SampleShape(out var localPos, out var localDir);
            var life = o.StartLifetime ?? StartLifetime.Lerp(Next());
            if (life <= 0) continue;
            var dir = Vector3.TransformNormal(localDir, toSim);
            var len = dir.Length();
            dir = len > 1e-9f ? dir / len : Vector3.UnitZ;
            particles[count++] = new Particle
            {
                Position = o.Position ?? Vector3.Transform(localPos, toSim),
                Velocity = o.Velocity ?? dir * StartSpeed.Lerp(Next()),
                RemainingLifetime = life,
                StartLifetime = life,
                StartSize = o.StartSize ?? StartSize.Lerp(Next()),
                StartColor = o.StartColor ?? StartColor.Lerp(Next()),
                Rotation = StartRotation.Lerp(Next()) * MathUtil.Deg2Rad,
                AngularVelocity = RotationSpeed.Lerp(Next()) * MathUtil.Deg2Rad,
            };
        }
    }

    void SampleShape(out Vector3 position, out Vector3 direction)
    {
        switch (Shape)
        {
            case EmissionShape.Cone:
                {
                    var (x, y) = InDisc();
                    var spread = MathF.Tan(Math.Clamp(ConeAngle, 0, 89) * MathUtil.Deg2Rad);
                    position = new Vector3(x * ShapeRadius, y * ShapeRadius, 0);
                    direction = Vector3.Normalize(new Vector3(x * spread, y * spread, 1));
                    break;
                }
            case EmissionShape.Box:
                position = (new Vector3(Next(), Next(), Next()) - new Vector3(0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                break;
            case EmissionShape.Circle:
                {
                    var a = Next() * MathF.Tau;
                    direction = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    position = direction * ShapeRadius * (EmitFromEdge ? 1 : MathF.Sqrt(Next()));
                    break;
                }
            default:
                {
                    direction = OnSphere();
                    if (Shape == EmissionShape.Hemisphere) direction.Z = MathF.Abs(direction.Z);
                    position = direction * ShapeRadius * (EmitFromEdge ? 1 : MathF.Cbrt(Next()));
                    break;
                }
        }
    }

    (float X, float Y) InDisc()
    {
        var r = MathF.Sqrt(Next());
        var a = Next() * MathF.Tau;
        return (MathF.Cos(a) * r, MathF.Sin(a) * r);
    }

    Vector3 OnSphere()
    {
        var z = Next() * 2 - 1;
        var a = Next() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
    }

    /// <summary>xorshift32: a cheap sequence of our own, so effects never shift the game's random draws.</summary>
    float Next()
    {
        var x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / (1 << 24));
    }

    void TestTriggers()
    {
        var toWorld = SimulationToWorld();
        var any = false;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            var world = Vector3.Transform(p.Position, toWorld);
            var inside = false;
            for (var v = 0; v < TriggerVolumes.Count && !inside; v++)
            {
                var volume = TriggerVolumes[v];
                if (volume is Component { IsActiveAndEnabled: false }) continue;
                inside = volume.ContainsPoint(world);
            }
            var enters = inside && !p.InsideTrigger;
            p.InsideTrigger = inside;
            if (!enters) continue;
            any = true;
            if (enteredCount < entered.Length) entered[enteredCount++] = p;
            if (KillOnTriggerEnter) particles[i--] = particles[--count];
        }
        if (any) Raise(TriggerEntered, "TriggerEntered");
    }

    void Raise(Action<ParticleSystem>? handler, string what)
    {
        if (handler == null) return;
        try { handler(this); }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"ParticleSystem.{what} on {Name}"); }
    }

    // ---- spaces ---------------------------------------------------------------------------------

    Transform? SpaceTransform => SimulationSpace switch
    {
        SimulationSpace.Local => Transform,
        SimulationSpace.Custom => CustomSimulationSpace ?? Transform,
        _ => null,
    };

    Matrix4x4 SimulationToWorld() => SpaceTransform?.LocalToWorld ?? Matrix4x4.Identity;

    Quaternion SimulationRotation() => SpaceTransform?.Rotation ?? Quaternion.Identity;

    Matrix4x4 EmitterToSimulation()
    {
        var space = SpaceTransform;
        if (space == Transform) return Matrix4x4.Identity;
        var emitter = Transform.LocalToWorld;
        if (space == null) return emitter;
        Matrix4x4.Invert(space.LocalToWorld, out var toSpace);
        return emitter * toSpace;
    }

    // ---- drawing --------------------------------------------------------------------------------

    /// <summary>Writes every live particle into the mesh, in the object's own space.</summary>
    internal void BuildMesh()
    {
        if (count == 0 && !meshHasParticles) return;
        var positions = Mesh.Positions;
        var normals = Mesh.Normals;
        var colors = Mesh.Colors;
        var indices = Mesh.Indices;
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        Mesh.Uvs.Clear();

        var toObject = Matrix4x4.Identity;
        if (SpaceTransform != Transform)
        {
            Matrix4x4.Invert(Transform.LocalToWorld, out var worldToObject);
            toObject = SimulationToWorld() * worldToObject;
        }
        var shape = ParticleShapes.Get(MeshShape);
        var templatePositions = shape.Positions;
        var templateNormals = shape.Normals;
        var shades = shape.Shades;
        var templateIndices = shape.Indices;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var age = p.NormalizedAge;
            var size = p.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1);
            var color = p.StartColor * (ColorOverLifetime?.Evaluate(age) ?? Vector4.One);
            var spin = Quaternion.CreateFromAxisAngle(shape.SpinAxis, p.Rotation);
            var first = positions.Count;
            for (var v = 0; v < templatePositions.Length; v++)
            {
                var local = Vector3.Transform(templatePositions[v] * size, spin) + p.Position;
                positions.Add(Vector3.Transform(local, toObject));
                var n = Vector3.TransformNormal(Vector3.Transform(templateNormals[v], spin), toObject);
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitZ);
                var s = shades[v];
                colors.Add(new Vector4(color.X * s, color.Y * s, color.Z * s, color.W));
            }
            for (var k = 0; k < templateIndices.Length; k++) indices.Add(first + templateIndices[k]);
        }
        meshHasParticles = count > 0;
        Mesh.MarkChanged();
    }
}
