using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Framework.Cameras;

/// <summary>
/// Shows a ripple wherever a finger comes down on its full-screen rectangle, over the UI and the
/// world alike. Ripples are kept and replayed oldest first once they have faded; the desktop's left
/// mouse button arrives as a touch, so the mouse gets ripples too.
/// </summary>
public sealed class TouchEffectControl : Component, IUpdate
{
    readonly Queue<TouchEffect> idleEffectQueue = new();
    RectTransform? rectTransform;

    /// <summary>The ripple to copy.</summary>
    public SceneTemplate effectPrefab { get; init; } = TouchEffect.Template;

    /// <summary>Every ripple made so far, oldest first.</summary>
    public int EffectCount => idleEffectQueue.Count;

    protected override void Awake()
    {
        rectTransform = Transform as RectTransform
            ?? throw new InvalidOperationException("TouchEffectControl on " + Name + " needs a rectangle transform");
        // The touch list only sees fingers that come down after it exists.
        _ = Touches.Current;
    }

    public void Update() => ProcessTouches();

    public void ProcessTouches()
    {
        var touches = Touches.Current;
        for (var i = 0; i < touches.Count; i++) ProcessFingerHandle(touches[i]);
    }

    public void ProcessFingerHandle(Touch finger)
    {
        if (finger.Phase != TouchPhase.Began || rectTransform == null) return;
        if (!rectTransform.TryCanvasToLocal(finger.Position, out _)) return;
        var effect = ApplyEffect();
        effect.RectTransform.CanvasPosition = finger.Position;
        effect.Emitted();
    }

    /// <summary>The oldest ripple when it has faded, else a new one; either way it goes to the back of the queue.</summary>
    public TouchEffect ApplyEffect()
    {
        TouchEffect effect;
        if (idleEffectQueue.Count > 0 && !idleEffectQueue.Peek().isAlive) effect = idleEffectQueue.Dequeue();
        else
        {
            var made = effectPrefab.Instantiate(Transform);
            effect = made.GetComponent<TouchEffect>()
                ?? throw new InvalidOperationException("the ripple template " + effectPrefab.Name + " makes no TouchEffect");
        }
        effect.Transform.SetAsLastSibling();
        idleEffectQueue.Enqueue(effect);
        return effect;
    }
}
