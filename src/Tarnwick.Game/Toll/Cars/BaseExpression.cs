/*
 * Holds a removal callback for a mood bubble and runs it at most once, when OnHide reports the
 * bubble's end.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>A mood bubble; its animation calls <see cref="OnHide"/> when it ends.</summary>
public sealed class BaseExpression : Component
{
    Action? mCallback;

    public Animator? animator { get; private set; }

    protected override void Awake() => animator = GetComponentInChildren<Animator>(includeInactive: true);

    public void SetRemoveCallback(Action? callback) => mCallback = callback;

    public void OnHide()
    {
        // Cleared before the call, so a repeated OnHide does nothing and a callback set during the
        // call is kept.
        var callback = mCallback;
        mCallback = null;
        callback?.Invoke();
    }
}
