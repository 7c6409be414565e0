using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Cameras;

/// <summary>
/// Sits beside a real <see cref="Camera"/> and places it, every frame after the late updates, where
/// the live virtual camera of highest priority in the same scene says. When that choice changes it
/// blends from where the camera is to the new virtual camera by the blend table.
/// </summary>
public sealed class CameraBrain : Component
{
    /// <summary>Stands for any virtual camera in a blend rule.</summary>
    public const string AnyCamera = "*";

    static readonly List<CameraBrain> live = new();

    CameraState blendFrom;
    float blendElapsed;
    CameraBlend blend;

    public static IReadOnlyList<CameraBrain> Live => live;

    public CameraBlend DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 1f);

    /// <summary>The blend table; the first row matching both names wins, exact names before <see cref="AnyCamera"/>.</summary>
    public List<CameraBlendRule> CustomBlends { get; } = new();

    public VirtualCamera? ActiveVirtualCamera { get; private set; }
    public bool IsBlending { get; private set; }

    /// <summary>The blend under way, or the last one.</summary>
    public CameraBlend ActiveBlend => blend;

    /// <summary>0 when a blend starts, 1 when it is over.</summary>
    public float BlendProgress => !IsBlending || blend.Duration <= 0 ? 1f : Math.Clamp(blendElapsed / blend.Duration, 0f, 1f);

    /// <summary>Raised with the incoming and the outgoing virtual camera (null when none was live) as a new one takes over.</summary>
    public event Action<VirtualCamera, VirtualCamera?>? CameraActivated;

    public Camera? OutputCamera => GetComponent<Camera>();

    /// <summary>The blend from the camera named <paramref name="from"/> to <paramref name="to"/>, falling back to <see cref="DefaultBlend"/>.</summary>
    public CameraBlend GetBlend(string? from, string? to)
    {
        from ??= "";
        to ??= "";
        // Exact pair, then any-to-this, then this-to-any.
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < CustomBlends.Count; i++)
            {
                var rule = CustomBlends[i];
                var matches = pass switch
                {
                    0 => rule.From == from && rule.To == to,
                    1 => rule.From == AnyCamera && rule.To == to,
                    _ => rule.From == from && rule.To == AnyCamera,
                };
                if (matches) return rule.Blend;
            }
        }
        return DefaultBlend;
    }

    /// <summary>Seconds a switch between the two named cameras takes (0 for a cut).</summary>
    public float GetBlendDuration(string? from, string? to) => GetBlend(from, to).Duration;

    protected override void OnEnable()
    {
        live.Add(this);
        Runtime.CurrentOrNull?.System<CameraSystem>();
    }

    protected override void Start()
    {
        // A brain with nothing to steer is a mistake in the scene's template; say so once.
        if (OutputCamera == null) Log.Warning($"CameraBrain on {Name} has no Camera beside it and steers nothing");
    }

    protected override void OnDisable()
    {
        live.Remove(this);
        // Coming back starts from a cut: the old virtual camera may be long gone.
        ActiveVirtualCamera = null;
        IsBlending = false;
    }

    internal void Step(float dt)
    {
        var camera = OutputCamera;
        if (camera == null) return;

        var best = PickVirtualCamera();
        if (best != ActiveVirtualCamera)
        {
            if (best == null)
            {
                // Nothing to follow: the camera stays where it was.
                ActiveVirtualCamera = null;
                IsBlending = false;
                return;
            }
            var outgoing = ActiveVirtualCamera;
            blend = outgoing == null ? CameraBlend.Cut : GetBlend(outgoing.Name, best.Name);
            IsBlending = blend.Duration > 0f;
            blendElapsed = 0f;
            // From where the camera really is: mid-blend, or moved by hand since.
            blendFrom = new CameraState(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.OrthographicSize);
            ActiveVirtualCamera = best;
            RaiseActivated(best, outgoing);
            if (ActiveVirtualCamera != best) return; // a handler switched again; the next step follows that
        }
        if (ActiveVirtualCamera == null) return;

        var state = ActiveVirtualCamera.State;
        if (IsBlending)
        {
            blendElapsed += dt;
            if (blendElapsed >= blend.Duration) IsBlending = false;
            else state = CameraState.Lerp(blendFrom, state, blend.Evaluate(blendElapsed / blend.Duration));
        }
        Apply(camera, state);
    }

    VirtualCamera? PickVirtualCamera()
    {
        var scene = SceneObject.Scene;
        VirtualCamera? best = null;
        var cameras = VirtualCamera.Live;
        for (var i = 0; i < cameras.Count; i++)
        {
            var candidate = cameras[i];
            if (candidate.SceneObject.Scene != scene) continue;
            if (best == null
                || candidate.Priority > best.Priority
                || candidate.Priority == best.Priority && candidate.ActivationStamp > best.ActivationStamp)
                best = candidate;
        }
        return best;
    }

    void Apply(Camera camera, in CameraState state)
    {
        var transform = camera.Transform;
        if (transform.Position != state.Position) transform.Position = state.Position;
        if (transform.Rotation != state.Rotation) transform.Rotation = state.Rotation;
        camera.FieldOfView = state.FieldOfView;
        camera.OrthographicSize = state.OrthographicSize;
    }

    void RaiseActivated(VirtualCamera incoming, VirtualCamera? outgoing)
    {
        if (CameraActivated == null) return;
        try { CameraActivated(incoming, outgoing); }
        catch (Exception e) { Log.Exception(e, $"CameraBrain.CameraActivated on {Name}"); }
    }
}
