using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Toll.Props;

/// <summary>A prop a car dropped: it hops to the side of the road and waits to be tapped or taken back.</summary>
public sealed class CommonProp : Component, IReusePoolable
{
    /// <summary>The visible part that bounces.</summary>
    public required Transform propTran { get; init; }

    public PropType propType { get; private set; }
    public int gateNo { get; private set; }
    public bool isRecovery { get; private set; }
    /// <summary>Local whole-second stamp at which the prop is taken back; 0 never.</summary>
    public long recoveryTime { get; private set; }

    Action<CommonProp, Vector3>? cilckCallback;
    Sequence? curSequence;
    static readonly List<Collider> nearby = new();

    internal void Setup(Action<CommonProp, Vector3> callback, PropType type, int gate)
    {
        cilckCallback = callback;
        propType = type;
        gateNo = gate;
    }

    public void OnClickPropItem()
    {
        var callback = cilckCallback;
        cilckCallback = null;
        callback?.Invoke(this, propTran.Position);
    }

    public void SetAutoRecoveryData(long time, bool isTiming)
    {
        if (time <= 0) return;
        isRecovery = isTiming;
        recoveryTime = DateUtil.GetCurSecZoneTimestamp() + time;
    }

    /// <summary>Past its time a timed prop collects itself; any other is taken back unpaid.</summary>
    public void CheckPropRecovery(long curSec)
    {
        if (recoveryTime <= 0 || curSec < recoveryTime) return;
        recoveryTime = 0;
        if (isRecovery) OnClickPropItem();
        else RecycleUtl.Recycle(SceneObject);
    }

    /// <summary>Collects the prop when it lies within 2 units of a booth's tap target; a template may call it when its fall ends.</summary>
    public void CheckTollgateRecovery()
    {
        nearby.Clear();
        PhysicsWorld.Current.OverlapSphere(propTran.Position, 2f, nearby);
        var atBooth = false;
        for (var i = 0; i < nearby.Count && !atBooth; i++) atBooth = nearby[i].GetComponent<TollgateTapTrigger>() != null;
        nearby.Clear();
        if (atBooth) OnClickPropItem();
    }

    public void OnSpawned() => PlayFallDown();

    public void OnDespawned()
    {
        cilckCallback = null;
        curSequence?.Kill();
        curSequence = null;
    }

    public void UnInject() => cilckCallback = null;

    void PlayFallDown()
    {
        isRecovery = false;
        recoveryTime = 0;
        var random = Runtime.Current.Random;
        var side = random.Value < 0.5f ? -1f : 1f;
        var w = random.Range(1.35f, 1.45f) * side + 0.2f;
        propTran.LocalPosition = Vector3.Zero;
        curSequence?.Kill();
        curSequence = Tween.Sequence()
            .Append(Tween.LocalMoveY(propTran, 4f, 0.3f).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo))
            .Join(Tween.LocalMoveX(propTran, 2f * w, 0.6f).SetEase(Ease.Linear))
            .Append(Tween.LocalMoveY(propTran, 1f, 0.15f).SetEase(Ease.OutCubic).SetLoops(2, LoopType.Yoyo))
            .Join(Tween.LocalMoveX(propTran, 3f * w, 0.3f).SetEase(Ease.Linear));
    }
}
