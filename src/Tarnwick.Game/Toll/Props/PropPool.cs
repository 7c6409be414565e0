/*
 * Runs a dropped prop from its draw to its payout. createProp picks a table entry, spawns its
 * template from the entity pool and hands the prop the Collect callback, which the prop calls when
 * it is tapped or when a timed one expires. Collect pays by prop type and recycles the object,
 * while Update sweeps the list for props that are gone or past their time. A timer raises
 * isTimingPropFall, and the next drop spends it on an entry of the timed table. InitDP must run
 * before Start, which subscribes to the mini-game event and sets the first timer.
 */
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Config.Shop;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World.Pools;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.Toll.Props;

/// <summary>
/// Makes the props that cars drop, pays what a collected prop holds, takes back props nobody
/// tapped, and keeps the timed prop's schedule.
/// </summary>
public sealed class PropPool : Component, IUpdate
{
    /// <summary>
    /// Seconds between sweeps; a prop can therefore outstay its recovery stamp by about this long.
    /// </summary>
    const float SweepPeriod = 3f;

    /// <summary>Prop templates by the name the prop tables use.</summary>
    public required IReadOnlyDictionary<string, SceneTemplate> propTemplates { get; init; }
    public CoinEmitter? coinEmitter { get; set; }
    public DiamondEmitter? diamondEmitter { get; set; }
    public IconEmitter? iconEmitter { get; set; }

    /// <summary>
    /// Raised by the timer and lowered by the drop that uses it, or when the timer is set anew.
    /// </summary>
    public bool isTimingPropFall { get; private set; }
    public IReadOnlyList<CommonProp> props => propList;

    public event Action<PropType>? onDropPropTypeEvent;

    /// <summary>
    /// Collect does not remove a prop from here; the next sweep does, so the list can briefly hold
    /// props that are already recycled.
    /// </summary>
    readonly List<CommonProp> propList = new();
    ITimer? timingProptimer;
    /// <summary>
    /// Seconds gathered since the last sweep, not a time stamp like the prop's own field of this
    /// name.
    /// </summary>
    float recoveryTime;
    IEntityPool entityPool = null!;
    ICarSetting carSetting = null!;
    ICurrencyManager currency = null!;
    ICarManager carManager = null!;
    IPropMiniGame miniGame = null!;
    IHeroManager heroManager = null!;
    ICarGates gateManager = null!;
    TipsControl? tips;
    /// <summary>
    /// One delegate made in the constructor and shared by all props, so a drop allocates none.
    /// </summary>
    readonly Action<CommonProp, Vector3> collect;

    public PropPool() => collect = Collect;

    public void InitDP(IEntityPool entityPool, ICarSetting carSetting, ICurrencyManager currency, ICarManager carManager,
        IPropMiniGame miniGame, IHeroManager heroManager, ICarGates gateManager, TipsControl tips)
    {
        this.entityPool = entityPool;
        this.carSetting = carSetting;
        this.currency = currency;
        this.carManager = carManager;
        this.miniGame = miniGame;
        this.heroManager = heroManager;
        this.gateManager = gateManager;
        this.tips = tips;
    }

    protected override void Start()
    {
        miniGame.onPlayMiniGame += OnPlayMiniGameCB;
        SetTimingPropTimer();
    }

    protected override void OnDestroy()
    {
        miniGame.onPlayMiniGame -= OnPlayMiniGameCB;
        timingProptimer?.Cancel();
        coinEmitter?.RemoveAllParmoves();
        diamondEmitter?.RemoveAllParmoves();
        iconEmitter?.RemoveAllParmoves();
    }

    /// <summary>A prop for a car of that gate, not yet placed; nothing when the tables give none.</summary>
    public SceneObject? createProp(int gateNo)
    {
        PropType type;
        string prefab;
        var timed = false;
        var timedSets = carSetting.GetAllCarTimingPropSets();
        // With an empty timed table the flag stays up and the drop comes from the ordinary draw.
        if (isTimingPropFall && timedSets.Length > 0)
        {
            var set = timedSets[Runtime.Current.Random.Range(0, timedSets.Length)];
            isTimingPropFall = false;
            timed = true;
            type = set.propType;
            prefab = set.propPrefab;
        }
        else
        {
            var set = GetRandomPropType();
            if (set == null) return null;
            type = set.propType;
            prefab = set.propPrefab;
        }
        // Checked before spawning, so a name without a template takes nothing from the pool and
        // raises no event.
        if (string.IsNullOrEmpty(prefab) || !propTemplates.TryGetValue(prefab, out var template)) return null;

        var obj = entityPool.Spwan(template);
        var prop = obj.GetComponent<CommonProp>();
        if (prop != null)
        {
            prop.Setup(collect, type, gateNo);
            // Has to follow the spawn, because the prop's OnSpawned clears its recovery data. A
            // recovery time of zero or less leaves the stamp at 0, and the prop then waits until
            // it is tapped. The timed flag decides whether expiry pays out or only recycles.
            prop.SetAutoRecoveryData(carSetting.GetPropAutoRecoveryTime(), timed);
            propList.Add(prop);
        }
        onDropPropTypeEvent?.Invoke(type);
        return obj;
    }

    /// <summary>A weighted draw; hero cards sit out at the daily card limit, and a draw past every weight takes the first entry.</summary>
    public CarPropSet? GetRandomPropType() => GetRandomPropType(Runtime.Current.Random.Value);

    /// <summary>The entry that the draw <paramref name="r"/> in [0, 1) lands on.</summary>
    public CarPropSet? GetRandomPropType(float r)
    {
        // Walks the running sum of the weights. With coin 0.5, card 0.2 and diamond 0.3, a draw of
        // 0.6 gives the card. At the card limit the sums are 0.5 and 0.8, so 0.6 gives the diamond
        // and 0.9 passes them all and falls to the first entry, the coin. The skipped weight is
        // not shared out among the rest.
        var sets = carSetting.GetAllCarPropSets();
        if (sets.Length == 0) return null;
        var atCardLimit = carManager.IsCollectCardLimit();
        var sum = 0f;
        foreach (var set in sets)
        {
            if (set.propType == PropType.HeroCard && atCardLimit) continue;
            sum += set.probability;
            if (r < sum) return set;
        }
        return sets[0];
    }

    public void Update()
    {
        recoveryTime += Time.DeltaTime;
        if (recoveryTime <= SweepPeriod) return;
        recoveryTime = 0;
        var now = DateUtil.GetCurSecZoneTimestamp();
        // Runs backwards so that RemoveAt does not make the loop skip an entry.
        for (var i = propList.Count - 1; i >= 0; i--)
        {
            var prop = propList[i];
            if (prop.IsDestroyed || !prop.SceneObject.ActiveInHierarchy) propList.RemoveAt(i);
            else prop.CheckPropRecovery(now);
        }
    }

    /// <summary>
    /// Runs at most once per spawn, because the prop clears its callback before invoking it. A type
    /// without a case pays nothing but is still counted and recycled.
    /// </summary>
    void Collect(CommonProp prop, Vector3 position)
    {
        var cards = 0;
        switch (prop.propType)
        {
            case PropType.Coin:
                // Half of the average vehicle buff is added to one car's income: 100 with a buff
                // of 0.2 pays 110. Halves round to the even number, so 2.5 pays 2.
                var toll = gateManager.GetEachCarInCome(prop.gateNo) * (1 + 0.5 * carManager.GetVehicleAverageBuff());
                currency.changeMoney(Math.Round(toll, MidpointRounding.ToEven), "coinProp");
                Emit(coinEmitter, position);
                break;
            case PropType.Diamond:
                // The upper bound is left out, as in the index draws, so this pays 1 or 2.
                currency.changeDiamond(Runtime.Current.Random.Range(1, 3), "diamondProp");
                Emit(diamondEmitter, position);
                break;
            case PropType.HeroCard:
                var owned = heroManager.GetAllOwnHeroInfo();
                // Without an owned hero no card is given, but the prop is still counted and
                // recycled below.
                if (owned.Count == 0) break;
                var hero = owned[Runtime.Current.Random.Range(0, owned.Count)].heroConfig.heroID;
                cards = Runtime.Current.Random.Range(1, 3);
                heroManager.AddCardCount(hero, cards);
                tips?.SetRewardTip(new BoxReward { id = hero, boxRewardType = BoxRewardType.Hero, count = cards });
                break;
            case PropType.MGFOGame:
                miniGame.SetCurMiniGame(MiniGameType.FormulaOne);
                Emit(iconEmitter, position);
                break;
        }
        // The second argument tells whether cards were given, as 1 or 0, not how many.
        carManager.AddCollectFallProp(1, cards > 0 ? 1 : 0);
        RecycleUtl.Recycle(prop.SceneObject);
    }

    /// <summary>
    /// The reward is already paid by now, so a missing emitter costs only the effect.
    /// </summary>
    void Emit(Component? emitter, Vector3 position)
    {
        if (emitter == null) return;
        emitter.Transform.Position = position;
        switch (emitter)
        {
            case CoinEmitter coins: coins.OnEmit(true); break;
            case DiamondEmitter diamonds: diamonds.OnEmit(); break;
            case IconEmitter icons: icons.OnEmit(true); break;
        }
    }

    /// <summary>
    /// Opening a mini game stops the timer but leaves a raised flag alone; the return to the
    /// station lowers it and starts a fresh wait.
    /// </summary>
    void OnPlayMiniGameCB(MiniGameType type)
    {
        if (type == MiniGameType.None) SetTimingPropTimer();
        else
        {
            timingProptimer?.Cancel();
            timingProptimer = null;
        }
    }

    void SetTimingPropTimer()
    {
        isTimingPropFall = false;
        timingProptimer?.Cancel();
        timingProptimer = null;
        // The initial wait applies until the first mini game of the run has started. A wait of
        // zero or less sets no timer, so no timed prop falls.
        var wait = miniGame.GetIsInitialGame() ? carSetting.GetPropTimingFallInitialTime() : carSetting.GetPropTimingFallTime();
        if (wait > 0) timingProptimer = TimerUtil.AttachTimer(this, wait, () => isTimingPropFall = true);
    }
}
