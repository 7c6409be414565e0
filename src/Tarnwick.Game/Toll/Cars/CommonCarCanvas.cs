/*
 * Shows one pooled mood bubble at a time over a car and passes taps on to that car.
 * SetCarExpression is the way in: it records the mood, turns the tap collider off, then clears the
 * bubble or has InitCarExpression swap in the template for that mood. The current template and
 * bubble are set together and cleared together, and each swap returns the old bubble to the pool
 * first. InitDP must supply the pool before any bubble can appear.
 */
using System.Numerics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.World.Pools;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>Shows a car's mood bubble; its box is the tap target, live only while the car is Angry.</summary>
public sealed class CommonCarCanvas : Component
{
    public required Transform carExpressionTran { get; init; }
    public SceneTemplate? angryExpression { get; init; }
    public SceneTemplate? happyExpression { get; init; }
    public SceneTemplate? likeExpression { get; init; }
    public required BoxCollider curCollider { get; init; }

    public ExpressionType curExpressionType { get; private set; }
    public SceneTemplate? curExpressionPrefab { get; private set; }
    public BaseExpression? curExpression { get; private set; }
    public CommonCar? curCommonCar { get; private set; }

    IEntityPool? entityPool;
    Action? removeCallback;

    public void InitDP(IEntityPool entityPool) => this.entityPool = entityPool;

    protected override void Awake()
    {
        curCommonCar = GetComponentInParent<CommonCar>(includeInactive: true);
        // One delegate is kept and handed to each bubble, which can use it to have itself taken
        // down.
        removeCallback = RemoveCurExpression;
    }

    protected override void Start() => SetCarExpression(ExpressionType.None);

    public void OnClick() => curCommonCar?.OnClickCarExpression(curExpressionType);

    public void SetCarExpression(ExpressionType type)
    {
        curExpressionType = type;
        curCollider.Enabled = false;
        if (type == ExpressionType.None)
        {
            RemoveCurExpression();
            carExpressionTran.SceneObject.SetActive(false);
            return;
        }
        carExpressionTran.SceneObject.SetActive(true);
        switch (type)
        {
            case ExpressionType.Rage:
                // Rage and Angry share a template, so going from one to the other keeps the bubble
                // and only fires a different animator trigger.
                InitCarExpression(angryExpression);
                curExpression?.animator?.SetTrigger("CarRageTrigger");
                break;
            case ExpressionType.Angry:
                InitCarExpression(angryExpression);
                // Must follow InitCarExpression, because swapping bubbles runs
                // RemoveCurExpression, which turns the collider off again.
                curCollider.Enabled = true;
                curExpression?.animator?.SetTrigger("CarAngryTrigger");
                break;
            case ExpressionType.Happy:
                // Removed first, so a Happy bubble already showing plays again from the start.
                RemoveCurExpression();
                InitCarExpression(happyExpression);
                break;
            case ExpressionType.Like:
                InitCarExpression(likeExpression);
                break;
        }
    }

    void InitCarExpression(SceneTemplate? template)
    {
        // A template already showing is left alone, so a repeated Like does not respawn its
        // bubble.
        if (template == null || template == curExpressionPrefab || entityPool == null) return;
        RemoveCurExpression();
        var bubble = entityPool.Spwan(template);
        bubble.Transform.SetParent(carExpressionTran);
        bubble.Transform.LocalPosition = Vector3.Zero;
        bubble.Transform.LocalRotation = Quaternion.Identity;
        bubble.SetActive(true);
        curExpressionPrefab = template;
        curExpression = bubble.GetComponent<BaseExpression>();
        curExpression?.SetRemoveCallback(removeCallback);
    }

    void RemoveCurExpression()
    {
        curCollider.Enabled = false;
        curExpressionPrefab = null;
        var bubble = curExpression;
        // Cleared before the bubble is switched off and recycled, so a nested call finds nothing
        // left to remove.
        curExpression = null;
        if (bubble == null || bubble.IsDestroyed) return;
        // A recycled bubble may serve another car next, so it must not keep a callback into this
        // one.
        bubble.SetRemoveCallback(null);
        bubble.SceneObject.SetActive(false);
        RecycleUtl.Recycle(bubble.SceneObject);
    }
}
