/*
 * Runs one race from injection to finish. InitDP stores the settings and calls Initialize, which
 * puts out the car and the road; StartMiniGame sets up the item pools and resets the run; then
 * Update, while isPlay is set, spawns items, moves the car, slides the ground and moves the
 * traffic, in that order. Contacts come back through the handler given to the car and change the
 * power, speed and lives that the next frame reads. Coins, diamonds, pads and traffic sit in a
 * list per kind, which decides whether a contact counts and when an item returns to its pool.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The race itself. The car stays put in the scene layer while the ground layer, with the road
/// belt, coins, diamonds, boost pads and the finishing toll gate, slides back under it; traffic
/// drives in the scene layer at its own speed. The control spawns rows and waves by distance
/// driven, steers, boosts, crashes and recycles, and tells the screen through its events.
/// </summary>
public sealed class MGFormulaOneControl : MiniGameControl, IUpdate
{
    /// <summary>The pools' names.</summary>
    public static class MGFormulaOneItem
    {
        public const string Player = "Player";
        public const string Diamond = "Diamond";
        public const string Coin = "Coin";
        public const string AccRegion = "AccRegion";
        public const string Enemy = "Enemy";
        public const string Road = "Road";
        public const string TollGate = "TollGate";
    }

    /// <summary>The physics layer traffic sits on; the free-lane rays look only at it.</summary>
    public const string EnemyLayerName = "MGEnemy";
    public const int EnemyLayer = 8;

    /// <summary>Enough for the road to run from behind the camera to well past where items appear.</summary>
    const int RoadSegments = 8;
    const float LaneRayLength = 100f;
    /// <summary>
    /// Length of one wobble round in seconds; it must equal the sum of the phases in Wobble, 0.1 +
    /// 0.1 + 0.05 + 0.05.
    /// </summary>
    const float WobbleTime = 0.3f;

    public required MGItemTemplate playerItem { get; init; }
    public required MGItemTemplate enemyItem { get; init; }
    public required MGItemTemplate roadItem { get; init; }
    public required MGItemTemplate diamondItem { get; init; }
    public required MGItemTemplate coinItem { get; init; }
    public required MGItemTemplate accRegionItem { get; init; }
    public required MGItemTemplate tollGateItem { get; init; }
    public required Transform sceneLayer { get; init; }
    public required Transform groundLayer { get; init; }

    public event Action? onStartGame;
    /// <summary>
    /// Raised at the toll gate alone. Running out of lives raises onCollideCar with true and does
    /// not stop the race here; a listener has to do that.
    /// </summary>
    public event Action? onGameEnd;
    public event Action? onCollectDiamond;
    public event Action? onCollectCoin;

    /// <summary>The car hit traffic; true when no life is left.</summary>
    public event Action<bool>? onCollideCar;

    MGFormulaOneSetting set = null!;
    ClientSetting clientSetting = null!;
    Action<SceneObject> contactHandler = null!;
    readonly int[] laneDistances = new int[3];
    readonly int[] freeLanes = new int[3];
    float wobbleLeft;
    float wobbleSign;
    int wobbleRounds;

    public MGFormulaOnePlayer? curPlayerCar { get; private set; }
    public SceneObject? curTollGate { get; private set; }
    public List<SceneObject> diamondList { get; private set; } = new();
    public List<SceneObject> coinList { get; private set; } = new();
    public List<SceneObject> accRegionList { get; private set; } = new();
    public List<SceneObject> enemyList { get; private set; } = new();
    public List<SceneObject> roadList { get; private set; } = new();
    MGItemAnimator? carAnimator;
    public bool isPlay { get; private set; }
    public bool isSetup { get; private set; }
    public bool isAcc { get; private set; }
    public int curLife { get; private set; }
    public float accPower { get; private set; }
    public float targetPosX { get; private set; }
    public float curPlayerSpeed { get; private set; }
    public float curAccSpeed { get; private set; }
    public bool isPurchase { get; private set; }
    public int itemRound { get; private set; }
    /// <summary>
    /// Seconds left to drive. It runs on below zero once the toll gate is out, which is why
    /// GetCurRunProgress clamps it.
    /// </summary>
    public float totalTime { get; private set; }
    float recoveryTime;
    float diamondDis;
    float accDis;
    float enemyDis;
    public float roadLength { get; private set; }

    /// <summary>The crash wobble is playing: no steering and no second crash meanwhile.</summary>
    public bool carSequence => wobbleRounds > 0;

    public MGFormulaOneSetting setting => set;

    void InitDP(MGFormulaOneSetting set, ClientSetting clientSetting)
    {
        this.set = set;
        this.clientSetting = clientSetting;
        contactHandler = OnPlayerContact;
        Initialize();
    }

    protected override void Initialize()
    {
        // Room for the most a run holds at once, from the spawn point to the recycling line at double speed.
        diamondList = new List<SceneObject>(16);
        coinList = new List<SceneObject>(48);
        accRegionList = new List<SceneObject>(8);
        enemyList = new List<SceneObject>(4);
        roadList = new List<SceneObject>(RoadSegments);
        isPlay = isSetup = isAcc = false;
        curLife = set.MaxLife;
        totalTime = set.TotalTime;
        isPurchase = clientSetting.GetIsInPurchasing();

        InitGameItem(MGFormulaOneItem.Player, playerItem, 1);
        var car = SpwanGameItem(MGFormulaOneItem.Player);
        if (car != null)
        {
            curPlayerCar = car.GetComponent<MGFormulaOnePlayer>();
            car.Transform.SetParent(sceneLayer);
            car.Transform.LocalPosition = Vector3.Zero;
            curPlayerCar?.SetPlayerData(contactHandler);
            carAnimator = car.GetComponentInChildren<MGItemAnimator>();
            if (carAnimator != null)
            {
                carAnimator.Enabled = true;
                carAnimator.SetTrigger(MGItemAnimator.IdleTrigger);
            }
        }

        InitGameItem(MGFormulaOneItem.Road, roadItem, 1);
        for (var i = 0; i < RoadSegments; i++)
        {
            var road = SpwanGameItem(MGFormulaOneItem.Road);
            if (road == null) break;
            // The first segment sets the length for the whole belt, as ten times the X scale of
            // its first child, so the segments must share one length.
            if (i == 0) roadLength = 10f * road.Transform.GetChild(0).LocalScale.X;
            PlaceOnGround(road, new Vector3(0, 0, roadLength * i));
            roadList.Add(road);
        }
    }

    protected override void StartMiniGame()
    {
        InitGameItem(MGFormulaOneItem.Diamond, diamondItem, 5);
        InitGameItem(MGFormulaOneItem.Coin, coinItem, 1);
        InitGameItem(MGFormulaOneItem.AccRegion, accRegionItem, 1);
        InitGameItem(MGFormulaOneItem.Enemy, enemyItem, 2);
        InitGameItem(MGFormulaOneItem.TollGate, tollGateItem, 1);

        if (curPlayerCar != null)
        {
            var car = curPlayerCar.Transform;
            // The drive-off started by EndMiniGame may still be moving the car and would overwrite
            // the reset below.
            Tween.KillTweensOf(car);
            car.LocalPosition = Vector3.Zero;
            car.LocalRotation = Quaternion.Identity;
            targetPosX = car.LocalPosition.X;
        }
        wobbleRounds = 0;
        isPlay = isSetup = true;
        isAcc = false;
        curPlayerSpeed = 0;
        curAccSpeed = 0;
        itemRound = 0;
        curLife = set.MaxLife;
        accPower = 0;
        // Zero makes the first coin row appear on the first frame, even at speed 0. The first pad
        // comes after half its usual distance and the first traffic after a full one.
        diamondDis = 0;
        totalTime = set.TotalTime;
        accDis = set.AccDis * 0.5f;
        enemyDis = set.EnemyDis;
        onStartGame?.Invoke();
    }

    protected override void EndMiniGame()
    {
        DespawnAll(diamondList, MGFormulaOneItem.Diamond);
        DespawnAll(coinList, MGFormulaOneItem.Coin);
        DespawnAll(accRegionList, MGFormulaOneItem.AccRegion);
        DespawnAll(enemyList, MGFormulaOneItem.Enemy);
        if (carAnimator != null) carAnimator.Enabled = false;
        carAnimator = null;
        // Drives the car off ahead to the spawn distance within a second. SetTarget ties the tween
        // to the transform so that KillTweensOf can find it at the next start.
        if (curPlayerCar != null) Tween.LocalMoveZ(curPlayerCar.Transform, set.BornPosDis, 1f).SetEase(Ease.Linear).SetTarget(curPlayerCar.Transform);
        isPlay = isSetup = false;
    }

    public void StopPlayGame(bool stop) => isPlay = !stop;

    /// <summary>
    /// Refills the lives and nothing else: the time left, the items and the car's place are kept,
    /// so the run goes on rather than starting over.
    /// </summary>
    public void ResetMiniGame() => curLife = set.MaxLife;

    public void SetPlayerControl(float dx)
    {
        if (carSequence) return;
        targetPosX = Math.Clamp(targetPosX + dx, -set.RoadWidth, set.RoadWidth);
    }

    public int GetCurLife(bool isInitial) => isInitial ? set.MaxLife : curLife;

    public float GetCurRunProgress() => Math.Max(0f, totalTime);

    public bool GetIsAccTime() => isAcc;

    public float GetCurAccPower() => set.AccMaxPower > 0 ? accPower / set.AccMaxPower : 0f;

    public Vector3 GetPlayerCarPos() => curPlayerCar?.Transform.Position ?? sceneLayer.Position;

    /// <summary>The x of a lane's centre: 0 left, 1 middle, 2 right.</summary>
    public float LaneX(int lane) => set.RoadWidth * (lane - 1);

    /// <summary>
    /// Spawning counts distance with the speed of the previous frame; the ground and the traffic
    /// use the one CarStep has just worked out, so both shift in step with each other.
    /// </summary>
    public void Update()
    {
        if (!isPlay) return;
        var dt = Time.DeltaTime;
        if (isSetup) SpawnStep(dt);
        CarStep(dt);
        GroundStep(dt);
        EnemyStep(dt);
    }

    void SpawnStep(float dt)
    {
        var d = curPlayerSpeed * dt;
        diamondDis -= d;
        accDis -= d;
        enemyDis -= d;
        if (diamondDis <= 0)
        {
            SpawnCoinRow();
            diamondDis = set.DiamondDis;
        }
        if (accDis <= 0)
        {
            SpawnAccRegion();
            accDis = set.AccDis;
        }
        if (enemyDis <= 0)
        {
            SpawnEnemyWave();
            enemyDis = set.EnemyDis;
        }
        // Time up ends the spawning, not the race: the gate is put out once, and clearing isSetup
        // keeps this step from running again until the next start.
        if (totalTime <= 0)
        {
            SpawnTollGate();
            isSetup = false;
        }
    }

    void SpawnCoinRow()
    {
        var random = Runtime.Current.Random;
        // The upper bound is exclusive, so a row has 2 to 4 coins, 5 units apart, and the diamond
        // takes the next place. With 3 coins they stand at 0, 5 and 10 past the spawn point and
        // the diamond at 15.
        var n = random.Range(2, 5);
        var x = LaneX(GetUnblockedRoadIndex());
        itemRound++;
        for (var i = 0; i < n; i++)
        {
            var coin = SpwanGameItem(MGFormulaOneItem.Coin);
            if (coin == null) return;
            coinList.Add(coin);
            PlaceOnGround(coin, new Vector3(x, 4, set.BornPosDis + 5 * i));
        }
        // With isPurchase set, rows 3, 6, 9 and so on get a diamond; otherwise each row does.
        if (isPurchase && itemRound % 3 != 0) return;
        var diamond = SpwanGameItem(MGFormulaOneItem.Diamond);
        if (diamond == null) return;
        diamondList.Add(diamond);
        PlaceOnGround(diamond, new Vector3(x, 4, set.BornPosDis + 5 * n));
    }

    void SpawnAccRegion()
    {
        var x = LaneX(GetUnblockedRoadIndex());
        var pad = SpwanGameItem(MGFormulaOneItem.AccRegion);
        if (pad == null) return;
        accRegionList.Add(pad);
        PlaceOnGround(pad, new Vector3(x, 0, set.BornPosDis - 20));
    }

    void SpawnEnemyWave()
    {
        var random = Runtime.Current.Random;
        var n = random.Range(0, 3);
        var previous = -1;
        for (var i = 0; i < n; i++)
        {
            if (enemyList.Count >= 3) continue;
            // Adding 1 or 2 modulo 3 picks one of the two other lanes: after lane 2 it gives 0 or
            // 1. Two cars of a wave therefore never share a lane.
            var lane = previous < 0 ? random.Range(0, 3) : (previous + random.Range(1, 3)) % 3;
            previous = lane;
            var enemy = SpwanGameItem(MGFormulaOneItem.Enemy);
            if (enemy == null) return;
            enemyList.Add(enemy);
            // The middle lane sits 10 farther back, giving 0 to 20 past the spawn point against
            // -10 to 10 for the sides. More than 20 would make EnemyStep remove the car at once.
            var z = random.Range(set.BornPosDis - 10, set.BornPosDis + 10) + (lane == 1 ? 10 : 0);
            enemy.Transform.SetParent(sceneLayer);
            enemy.Transform.LocalPosition = new Vector3(LaneX(lane), 0, z);
            enemy.Transform.LocalRotation = Quaternion.Identity;
            enemy.GetComponentInChildren<MGItemAnimator>()?.SetTrigger(MGItemAnimator.IdleTrigger);
        }
    }

    void SpawnTollGate()
    {
        var gate = SpwanGameItem(MGFormulaOneItem.TollGate);
        if (gate == null) return;
        // A coin row reaches at most 20 past the spawn point, with 4 coins and a diamond, so at 30
        // the gate stands behind a row laid on the same frame.
        PlaceOnGround(gate, new Vector3(0, 0, set.BornPosDis + 30));
        curTollGate = gate;
    }

    /// <summary>
    /// A lane with no traffic in the 100 units before the spawn point, at random. With all three
    /// blocked, the lane whose nearest car is farthest away, so a row never lands on a bumper.
    /// </summary>
    public int GetUnblockedRoadIndex()
    {
        var physics = PhysicsWorld.Current;
        var mask = LayerMask.Of(EnemyLayer);
        var free = 0;
        for (var lane = 0; lane < 3; lane++)
        {
            var origin = Transform.TransformPoint(new Vector3(LaneX(lane), 1, set.BornPosDis));
            var direction = Transform.TransformDirection(-Vector3.UnitZ);
            if (physics.Raycast(origin, direction, out var hit, LaneRayLength, mask))
            {
                laneDistances[lane] = (int)MathF.Ceiling(hit.Distance);
            }
            else
            {
                laneDistances[lane] = (int)LaneRayLength;
                freeLanes[free++] = lane;
            }
        }
        if (free > 0) return freeLanes[Runtime.Current.Random.Range(0, free)];
        if (Log.DebugEnabled)
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "[MGFormulaOneControl] all lanes blocked: {0} {1} {2}", laneDistances[0], laneDistances[1], laneDistances[2]));
        // Gaps of 12.3, 40 and 7 are stored as 13, 40 and 7 and give lane 1. A tie keeps the lower
        // lane number, as the test is strict.
        var best = 0;
        for (var lane = 1; lane < 3; lane++)
            if (laneDistances[lane] > laneDistances[best]) best = lane;
        return best;
    }

    void CarStep(float dt)
    {
        if (curPlayerCar == null) return;
        var car = curPlayerCar.Transform;
        var position = car.LocalPosition;
        if (MathF.Abs(targetPosX - position.X) > 0.01f)
        {
            // Closes a share of the gap each frame, so the car moves fast at first and settles
            // softly: with 2 units to go and a 0.02 s frame it moves 0.4.
            position.X += (targetPosX - position.X) * dt * 10f;
            car.LocalPosition = position;
        }
        Wobble(car, dt);

        // Feeds both the car's boost effect and the extra speed: 0.4 means 1.4 times PlayerSpeed,
        // 1 means double.
        float status;
        // isAcc is cleared here, on the frame after the charge has run out, and not where it is
        // drained. A crash, which empties the charge, ends the boost by the same path.
        if (accPower <= 0)
        {
            isAcc = false;
            accPower = 0;
            status = 0;
        }
        else
        {
            // A boost burns ten times as fast as the idle drain: a full charge of 100 would last 5
            // seconds against 50.
            accPower -= dt * (isAcc ? 20f : 2f);
            if (isAcc) status = 1;
            else if (accPower <= 0) status = 0;
            else status = accPower / set.AccMaxPower > 0.5f ? 0.6f : 0.4f;
        }
        curPlayerCar.SetPlayerAccEffect(status);

        // Steps per frame, as the car's feel was tuned at a steady frame rate.
        var target = (status + 1) * set.PlayerSpeed;
        // With a target above 10, a start goes from 0 straight to 10 and then gains a little more
        // each frame. A crash leaves speed 10 and acceleration -2, so the speed swings between 10
        // and just below for about twenty frames before it can grow. When a boost ends, the
        // surplus comes off at 0.2 a frame.
        if (curAccSpeed < 1) curAccSpeed += 0.1f;
        if (curPlayerSpeed > target) curPlayerSpeed -= 0.2f;
        else if (curPlayerSpeed + curAccSpeed > target) curPlayerSpeed = target;
        else if (curPlayerSpeed < 10) curPlayerSpeed = 10;
        else curPlayerSpeed += curAccSpeed;
    }

    /// <summary>The crash wobble: to 10° and back in 0.2 s, to 5° the other way and back in 0.1 s, twice.</summary>
    void Wobble(Transform car, float dt)
    {
        if (wobbleRounds <= 0) return;
        wobbleLeft -= dt;
        // A long frame may use up more than one round; the overshoot is carried into the next so
        // the total length holds.
        while (wobbleLeft <= 0 && wobbleRounds > 0)
        {
            wobbleRounds--;
            wobbleLeft += WobbleTime;
        }
        if (wobbleRounds <= 0)
        {
            car.LocalRotation = Quaternion.Identity;
            return;
        }
        // Time into the round. For example 0.05 s gives 5°, 0.1 s the peak of 10° and 0.225 s
        // -2.5°; wobbleSign mirrors the whole swing.
        var t = WobbleTime - wobbleLeft;
        float angle;
        if (t < 0.1f) angle = 10f * t / 0.1f;
        else if (t < 0.2f) angle = 10f * (0.2f - t) / 0.1f;
        else if (t < 0.25f) angle = -5f * (t - 0.2f) / 0.05f;
        else angle = -5f * (0.3f - t) / 0.05f;
        car.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wobbleSign * angle * MathF.PI / 180f);
    }

    void GroundStep(float dt)
    {
        var ground = groundLayer.LocalPosition;
        ground.Z -= curPlayerSpeed * dt;
        groundLayer.LocalPosition = ground;
        recoveryTime += dt;
        totalTime -= dt;
        MovePassedRoad();
        if (recoveryTime <= 1f) return;
        recoveryTime = 0;
        Recycle(diamondList, MGFormulaOneItem.Diamond);
        Recycle(coinList, MGFormulaOneItem.Coin);
        Recycle(accRegionList, MGFormulaOneItem.AccRegion);
        if (curTollGate != null && DistanceAhead(curTollGate) < set.RecoveryPosDis)
        {
            DespwanGameItem(MGFormulaOneItem.TollGate, curTollGate);
            curTollGate = null;
        }
    }

    void EnemyStep(float dt)
    {
        // Traffic drives forward too, so only the difference in speed counts. When the car is
        // slower than EnemySpeed the step is negative and the traffic pulls away, which is why the
        // far limit is tested as well as the near one.
        var step = (curPlayerSpeed - set.EnemySpeed) * dt;
        for (var i = enemyList.Count - 1; i >= 0; i--)
        {
            var enemy = enemyList[i];
            var position = enemy.Transform.LocalPosition;
            if (position.Z < -20 || position.Z > set.BornPosDis + 20)
            {
                enemyList.RemoveAt(i);
                DespwanGameItem(MGFormulaOneItem.Enemy, enemy);
                continue;
            }
            position.Z -= step;
            enemy.Transform.LocalPosition = position;
        }
    }

    /// <summary>What the car's trigger touched.</summary>
    void OnPlayerContact(SceneObject other)
    {
        // The tag picks the kind and the lists have the last word: a prop that is neither the gate
        // nor in a list is ignored, and so is traffic while the wobble plays.
        if (other.CompareTag(MiniGameTag.Prop)) OnPropContact(other);
        else if (other.CompareTag(MiniGameTag.Enemy) && !carSequence && enemyList.Contains(other)) OnEnemyContact(other);
    }

    void OnPropContact(SceneObject prop)
    {
        if (prop == curTollGate)
        {
            EndGame();
            onGameEnd?.Invoke();
        }
        else if (diamondList.Contains(prop))
        {
            Boom(prop);
            onCollectDiamond?.Invoke();
        }
        else if (coinList.Contains(prop))
        {
            Boom(prop);
            onCollectCoin?.Invoke();
        }
        else if (accRegionList.Contains(prop))
        {
            Boom(prop);
            AudioMgr.PostEvent(EVENTS.PLAY_CAR_SPEED_UP, SceneObject);
            accPower += isAcc ? set.AccPower * 1.5f : set.AccPower;
            // The boost needs the charge to pass the maximum, not just reach it; the excess is cut
            // off. From then on isAcc holds until the charge is gone, and pads met meanwhile count
            // one and a half times.
            if (accPower > set.AccMaxPower)
            {
                isAcc = true;
                accPower = set.AccMaxPower;
            }
        }
    }

    void OnEnemyContact(SceneObject enemy)
    {
        curLife--;
        accPower = 0;
        curPlayerSpeed = 10;
        curAccSpeed = -2;
        if (curPlayerCar != null)
        {
            var car = curPlayerCar.Transform;
            targetPosX = car.LocalPosition.X;
            var pushLeft = car.Position.X < enemy.Transform.Position.X;
            SetPlayerControl(pushLeft ? -2f : 2f);
            car.LocalRotation = Quaternion.Identity;
            wobbleSign = pushLeft ? -1f : 1f;
            curPlayerCar.PlayCrashEffect();
        }
        onCollideCar?.Invoke(curLife <= 0);
        // Set last: with rounds left, carSequence is true and SetPlayerControl would have ignored
        // the shove above.
        wobbleRounds = 2;
        wobbleLeft = WobbleTime;
    }

    static void Boom(SceneObject item) => item.GetComponentInChildren<MGItemAnimator>()?.SetTrigger(MGItemAnimator.PlayBoom);

    /// <summary>
    /// A segment goes to the front of the belt on the frame it is wholly behind the camera, so that none
    /// is drawn out of sight. Each goes ahead of the real front-most one rather than of its neighbour in
    /// the list, which may itself be behind, so no gap opens.
    /// </summary>
    void MovePassedRoad()
    {
        var front = float.NegativeInfinity;
        for (var i = 0; i < roadList.Count; i++) front = MathF.Max(front, roadList[i].Transform.LocalPosition.Z);
        for (var i = 0; i < roadList.Count; i++)
        {
            var road = roadList[i];
            if (DistanceAhead(road) >= set.RoadRecoveryPosDis) continue;
            // With 50-unit segments at 0 to 350, the one passed goes to 400; if two pass on the
            // same frame, they take 400 and 450.
            front += roadLength;
            road.Transform.LocalPosition = new Vector3(0, 0, front);
        }
    }

    float DistanceAhead(SceneObject item) => item.Transform.Position.Z - sceneLayer.Position.Z;

    void Recycle(List<SceneObject> list, string pool)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (DistanceAhead(list[i]) >= set.RecoveryPosDis) continue;
            var item = list[i];
            list.RemoveAt(i);
            DespwanGameItem(pool, item);
        }
    }

    void DespawnAll(List<SceneObject> list, string pool)
    {
        for (var i = 0; i < list.Count; i++) DespwanGameItem(pool, list[i]);
        list.Clear();
    }

    /// <summary>Places an item in the scene layer's frame, then hands it to the ground layer where it stands.</summary>
    void PlaceOnGround(SceneObject item, Vector3 sceneLocal)
    {
        // The order matters: the position is given in the still scene layer, and only the second
        // SetParent, which keeps the world position, makes the item move with the ground. Set
        // straight in the ground layer, it would land too near by as far as the ground has slid.
        item.Transform.SetParent(sceneLayer);
        item.Transform.LocalPosition = sceneLocal;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.SetParent(groundLayer, worldPositionStays: true);
    }
}
