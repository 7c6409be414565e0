using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Goals.Tasks;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Toll.Cars;

/// <summary>
/// A pooled car on the toll road: drives along its forward axis, queues behind the car ahead, waits
/// at its booth, may grow angry and may drop a prop near its booth.
/// </summary>
public sealed class CommonCar : Component, IFixedUpdate, IReusePoolable, IBoothCar
{
    public const string CarTag = "Car";
    const float RestartDelay = 0.4f;

    public float speed = 10f;
    public float defaultSpeed { get; private set; } = 10f;
    public VehicleConfig? curConfig;
    public int gateNo { get; set; }
    public readonly float InfluenceScope = 10f;
    public CommonCarCanvas? carCanvas { get; private set; }
    public MoveStatus carStatus { get; private set; } = MoveStatus.Move;
    public ExpressionType curExpression { get; private set; }
    public Animator? carAnimator { get; private set; }
    public Transform? shadowTran { get; private set; }
    public bool isFallProp { get; private set; }
    public bool isFinishServe { get; private set; }

    /// <summary>The body on the car's own object, tagged "Car": what booths, stops and other cars' sensors react to.</summary>
    public Collider bodyCollider => body ?? throw new InvalidOperationException("car " + Name + " has no body collider");

    public float buffPercent => curConfig?.buffPercent ?? 0f;

    ITimer? carTimer;
    ITimer? restartTimer;
    Collider? body;
    // Set while a booth or the ad stop holds the car; only they may start it again.
    bool isHeldByStop;
    ICarGates? gateManager;
    ITaskManager? taskManager;
    PropPool? propPool;
    readonly List<CommonCar> carsAhead = new();
    readonly List<Collider> nearby = new();
    readonly List<Collider> bodyColliders = new();

    public void InitDP(ICarGates gateManager, ITaskManager taskManager, PropPool propPool)
    {
        this.gateManager = gateManager;
        this.taskManager = taskManager;
        this.propPool = propPool;
    }

    protected override void Awake()
    {
        defaultSpeed = speed;
        body = GetComponent<Collider>();
        carCanvas = GetComponentInChildren<CommonCarCanvas>(includeInactive: true);
        carAnimator = GetComponentInChildren<Animator>(includeInactive: true);
        shadowTran = FindChild(carAnimator?.Transform ?? Transform, "Shadow");
    }

    public bool GetCarFinishServe() => isFinishServe;
    public void SetCarFinishServe() => isFinishServe = true;

    /// <summary>Starts the car; a booth or the ad stop releasing it lets go of its hold.</summary>
    public void setCarMove()
    {
        isHeldByStop = false;
        CancelRestart();
        CheckCarFallDown();
        SetCarStatus(MoveStatus.Move);
    }

    /// <summary>A booth that cannot serve, or the ad stop, holds the car here.</summary>
    public void setCarStop()
    {
        isHeldByStop = true;
        CancelRestart();
        SetCarStatus(MoveStatus.Idle);
    }

    /// <summary>A booth starts serving: no more moods, no prop.</summary>
    public void setCarServer()
    {
        isHeldByStop = true;
        CancelRestart();
        carTimer?.Cancel();
        carTimer = null;
        isFallProp = false;
        if (curExpression is ExpressionType.Rage or ExpressionType.Angry) SetCarExpression(ExpressionType.None);
        SetCarStatus(MoveStatus.Idle);
    }

    public void SetCarLike() => carCanvas?.SetCarExpression(ExpressionType.Like);

    public void setCarNoneStatus(bool isShadow)
    {
        carStatus = MoveStatus.None;
        shadowTran?.SceneObject.SetActive(isShadow);
        if (carAnimator != null) carAnimator.Enabled = false;
    }

    public void setCarDestroy() => RecycleUtl.Recycle(SceneObject);

    public void StartupCarFallDown() => isFallProp = true;

    public void SetCarStatus(MoveStatus status)
    {
        if (status == carStatus) return;
        carStatus = status;
        if (carAnimator == null) return;
        carAnimator.Enabled = true;
        if (status == MoveStatus.Move) carAnimator.SetTrigger("MoveTrigger");
        else if (status == MoveStatus.Idle) carAnimator.SetTrigger("IdleTrigger");
    }

    public void FixedUpdate()
    {
        if (carStatus != MoveStatus.Move) return;
        Transform.Position += Transform.Forward * (speed * Time.FixedDeltaTime);
    }

    // ---- queueing, relayed by the sensor child --------------------------------------------------

    internal void OnSensorEnter(Collider other)
    {
        if (!other.CompareTag(CarTag)) return;
        var front = other.GetComponentInParent<CommonCar>();
        if (front == null || front == this || !IsAhead(front)) return;
        if (!carsAhead.Contains(front)) carsAhead.Add(front);
        if (front.isFinishServe) return;
        CancelRestart();
        SetCarStatus(MoveStatus.Idle);
    }

    internal void OnSensorExit(Collider other)
    {
        if (!other.CompareTag(CarTag)) return;
        var front = other.GetComponentInParent<CommonCar>();
        if (front == null || front == this) return;
        var wasTracked = carsAhead.Remove(front);
        if (!wasTracked && !IsAhead(front)) return;
        CancelRestart();
        restartTimer = TimerUtil.AttachTimer(this, RestartDelay, QueueRestart);
    }

    void QueueRestart()
    {
        restartTimer = null;
        // A booth or the ad stop owns a car it holds: the queue must not drive it out mid-service.
        if (isHeldByStop || carStatus != MoveStatus.Idle) return;
        // Another unserved car still inside the sensor keeps this one waiting.
        for (var i = 0; i < carsAhead.Count; i++)
        {
            var front = carsAhead[i];
            if (front.SceneObject.ActiveInHierarchy && !front.isFinishServe && IsAhead(front)) return;
        }
        setCarMove();
    }

    bool IsAhead(CommonCar other) => other.Transform.Position.Z > Transform.Position.Z;

    void CancelRestart()
    {
        restartTimer?.Cancel();
        restartTimer = null;
    }

    // ---- moods ----------------------------------------------------------------------------------

    public void StartupCarWaitTime(float waitTime, float angryTime, float limitTime, float probability)
    {
        carTimer?.Cancel();
        carTimer = null;
        if (waitTime > 0)
        {
            curExpression = ExpressionType.None;
            carTimer = TimerUtil.AttachTimer(this, waitTime, () =>
            {
                carTimer = null;
                if (Runtime.Current.Random.Value < probability)
                {
                    SetCarExpression(ExpressionType.Rage);
                    if (angryTime > 0) carTimer = TimerUtil.AttachTimer(this, angryTime, TurnAngry);
                }
                else if (limitTime - waitTime > 0)
                {
                    carTimer = TimerUtil.AttachTimer(this, limitTime - waitTime, TurnAngry);
                }
            });
        }
        else if (limitTime > 0)
        {
            carTimer = TimerUtil.AttachTimer(this, limitTime, TurnAngry);
        }
    }

    void TurnAngry()
    {
        carTimer = null;
        SetCarExpression(ExpressionType.Angry);
    }

    /// <summary>The car's own mood; a car without a canvas keeps None.</summary>
    public void SetCarExpression(ExpressionType type)
    {
        if (carCanvas == null) return;
        curExpression = type;
        carCanvas.SetCarExpression(type);
    }

    /// <summary>Shown by a tapped angry car near by: a Happy bubble, unless this car is cross itself.</summary>
    public void SetCarHappy()
    {
        if (carCanvas == null || curExpression is ExpressionType.Rage or ExpressionType.Angry) return;
        carCanvas.SetCarExpression(ExpressionType.Happy);
    }

    /// <summary>A tap on the angry bubble: the car pays at the free booth, cheers its neighbours and leaves.</summary>
    public void OnClickCarExpression(ExpressionType type)
    {
        if (type != ExpressionType.Angry) return;
        CheckCarFallDown();
        gateManager?.SetCarPassFreeTollgate(this);
        nearby.Clear();
        PhysicsWorld.Current.OverlapSphere(Transform.Position, InfluenceScope, nearby);
        for (var i = 0; i < nearby.Count; i++)
        {
            var other = nearby[i].GetComponent<CommonCar>();
            if (other != null && other != this) other.SetCarHappy();
        }
        nearby.Clear();
        // Out of sight at once, so the car behind sees it leave and starts up. The body goes quiet too:
        // otherwise a booth switched on again within the same step can catch the car on its way down and take its toll twice.
        Transform.Position -= Transform.Up * 100f;
        SetBodyEnabled(false);
        RecycleUtl.Recycle(SceneObject, 0.1f);
        taskManager?.AddRecord(TaskType.SolveAngryCar, 1);
    }

    // ---- props ----------------------------------------------------------------------------------

    void CheckCarFallDown()
    {
        if (!isFallProp || gateNo <= 0 || gateManager == null) return;
        var model = gateManager.GetGateModel(gateNo);
        if (model == null || model.IsDestroyed) return;
        var d = Vector3.Distance(model.Transform.Position, Transform.Position);
        if (Runtime.Current.Random.Value < (40f - d) / 20f) SetCarFallDown();
    }

    void SetCarFallDown()
    {
        var prop = propPool?.createProp(gateNo);
        if (prop != null)
        {
            var shift = Runtime.Current.Random.Range(-0.1f, 0.1f);
            prop.Transform.Position = Transform.Position + new Vector3(0, 2f, shift);
        }
        isFallProp = false;
    }

    // ---- pool hooks -----------------------------------------------------------------------------

    void SetBodyEnabled(bool enabled)
    {
        SceneObject.GetComponents(bodyColliders);
        for (var i = 0; i < bodyColliders.Count; i++) bodyColliders[i].Enabled = enabled;
        bodyColliders.Clear();
    }

    public void OnSpawned()
    {
        SetBodyEnabled(true);
        speed = defaultSpeed;
        isFallProp = false;
        isHeldByStop = false;
        carsAhead.Clear();
        SetCarStatus(MoveStatus.Move);
        SceneObject.SetActive(true);
        isFinishServe = false;
    }

    public void OnDespawned()
    {
        gateNo = 0;
        isFallProp = false;
        isHeldByStop = false;
        carTimer?.Cancel();
        carTimer = null;
        CancelRestart();
        carsAhead.Clear();
        SetCarExpression(ExpressionType.None);
        curExpression = ExpressionType.None;
        shadowTran?.SceneObject.SetActive(true);
        Transform.LocalRotation = Quaternion.Identity;
        SceneObject.SetActive(false);
        isFinishServe = false;
    }

    public void UnInject()
    {
        gateManager = null;
        taskManager = null;
    }

    /// <summary>The first descendant of that name, depth first: the shadow sits under the car's model.</summary>
    static Transform? FindChild(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindChild(child, name) is { } deeper) return deeper;
        }
        return null;
    }
}
