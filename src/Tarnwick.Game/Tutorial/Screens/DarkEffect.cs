using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// Darkens the station picture except round holes around chosen objects, drawn by the camera's post
/// effects. Each frame after the cameras move it puts every target's place on screen into the holes.
/// </summary>
public sealed class DarkEffect : Component, ILateUpdate
{
    /// <summary>One lit object and the radius of its hole, in screen units.</summary>
    public sealed class Item
    {
        public required Transform target;
        public float radius;
    }

    public int _smoothLength { get; init; } = 20;
    public Vector4 _darkColor { get; init; } = new(0, 0, 0, 1);

    public List<Item> _items { get; } = new();

    PostEffects? effects;
    Camera? camera;
    Item? tweened;
    float tweenFrom, tweenTo, tweenDuration, tweenTime;
    bool tweenUnscaled;

    /// <summary>The camera's screen width, the radius a highlight starts from.</summary>
    public float screenWidth => (camera ?? SceneObject.GetComponent<Camera>())?.ScreenSize.X ?? 1080f;

    /// <summary>Closes one hole from <paramref name="from"/> to <paramref name="to"/>, smoothly, on game or real time.</summary>
    public void TweenRadius(Item item, float from, float to, float duration, bool unscaleTime)
    {
        tweened = item;
        item.radius = from;
        tweenFrom = from;
        tweenTo = to;
        tweenDuration = duration;
        tweenTime = 0;
        tweenUnscaled = unscaleTime;
        if (duration <= 0) FinishTween();
    }

    void FinishTween()
    {
        if (tweened != null) tweened.radius = tweenTo;
        tweened = null;
    }

    protected override void OnEnable()
    {
        camera = SceneObject.GetComponent<Camera>();
        effects = SceneObject.GetComponent<PostEffects>();
        if (effects == null) return;
        effects.Darkening.Active = true;
        effects.Darkening.SoftEdge = _smoothLength;
        // The colour's alpha sets how dark; a guide wants the world still readable beneath.
        effects.Darkening.Color = _darkColor with { W = _darkColor.W * 0.7f };
    }

    protected override void OnDisable()
    {
        if (effects == null) return;
        effects.Darkening.Active = false;
        effects.Darkening.Holes.Clear();
    }

    public void LateUpdate()
    {
        if (effects == null || camera == null) return;
        if (tweened != null)
        {
            tweenTime += tweenUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (tweenTime >= tweenDuration) FinishTween();
            else tweened.radius = tweenFrom + (tweenTo - tweenFrom) * Easing.Evaluate(Ease.OutQuad, tweenTime / tweenDuration);
        }
        var holes = effects.Darkening.Holes;
        holes.Clear();
        for (var i = 0; i < _items.Count && i < DarkeningSettings.MaxHoles; i++)
        {
            var item = _items[i];
            if (item.target.SceneObject.IsDestroyed) continue;
            var screen = camera.WorldToScreenPoint(item.target.Position);
            holes.Add(new DarkeningHole(new Vector2(screen.X, screen.Y), item.radius));
        }
    }
}
