/*
 * Runs two tweens of equal length, one moving the coin to targetPos in its parent's local space
 * and one scaling it to EndScale; the end of the move destroys the object.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Framework.UI.FlyTo;

/// <summary>A coin that flies to a point, growing as it goes, and vanishes there.</summary>
public sealed class CoinBullet : Component
{
    public const float EndScale = 60;

    public void Init(Vector3 targetPos, float flyDuraction)
    {
        var t = Transform;
        Tween.To(() => t.LocalPosition, p => t.LocalPosition = p, targetPos, flyDuraction)
            .SetTarget(this)
            .OnComplete(() => SceneObject.Destroy(SceneObject));
        // InQuart holds growth back: at half the time only 0.5^4, or 1/16, of it is done.
        Tween.To(() => t.LocalScale, s => t.LocalScale = s, new Vector3(EndScale), flyDuraction)
            .SetEase(Ease.InQuart)
            .SetTarget(this);
    }
}
