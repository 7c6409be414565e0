/*
 * Stands in for the services around the cars so that tests can set each input by hand and read
 * back what the cars did. Inputs are plain fields, calls worth checking are recorded in lists, and
 * events are raised through small methods such as Finish, Play and MoneyLeave. TestBooth and
 * FakeGates work as a pair: the booth looks in the gates' Heroes to decide whether an entering car
 * is held or served. Members the tests do not need return fixed values or do nothing.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Data.Services.Gates;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Tests.Toll;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Cars;
using Tarnwick.Game.Toll.DoubleIncome;
using Tarnwick.Game.Toll.Etc;
using Tarnwick.Game.Toll.MoneyCar;
using Tarnwick.Game.Toll.Props;

namespace Tarnwick.Game.Tests.Toll.Cars;

/// <summary>Six gates with a fixed toll; the first <see cref="Unlocked"/> are open.</summary>
sealed class FakeGates : ICarGates
{
    /// <summary>
    /// Gates 1 up to this number are open: with 3, gates 1 to 3 report level 1 and gates 4 to 6
    /// report level 0.
    /// </summary>
    public int Unlocked = 6;
    public double Toll = 200;
    /// <summary>
    /// Having a key is what staffs a gate. TestBooth looks only when a car enters, so removing a
    /// hero does not break off a service under way.
    /// </summary>
    public readonly Dictionary<int, string> Heroes = new();
    public readonly Dictionary<int, string> Ceils = new();
    public readonly Dictionary<int, TollgateModel> Models = new();
    /// <summary>
    /// A list and not a set, so a car sent off twice would show up twice.
    /// </summary>
    public readonly List<IBoothCar> FreePasses = new();

    public event Action<int, string>? OnSetCeil;

    /// <summary>
    /// Keeps each ceilID at one gate: with "a" at gate 1, SetCeil(2, "a") leaves it at gate 2 only.
    /// The event comes last, so handlers read the finished state, and it names only the new gate.
    /// </summary>
    public void SetCeil(int no, string ceilID)
    {
        // Iterates over a copy of the keys because the loop removes entries from the dictionary.
        foreach (var key in Ceils.Keys.ToList())
            if (Ceils[key] == ceilID) Ceils.Remove(key);
        Ceils[no] = ceilID;
        OnSetCeil?.Invoke(no, ceilID);
    }

    public int GetCurrLevel(int no) => no <= Unlocked ? 1 : 0;

    public List<GateData> GetUnlockedGates() => GetAllGateInfoData().Where(g => g.unlocked).ToList();

    /// <summary>
    /// Builds new objects on each call, so editing a returned GateData does not change the gates. A
    /// gate without a hero or ceil gets an empty string, and mapID is ignored.
    /// </summary>
    public List<GateData> GetAllGateInfoData(string? mapID = null) =>
        Enumerable.Range(1, 6).Select(no => new GateData(no)
        {
            unlocked = no <= Unlocked,
            level = GetCurrLevel(no),
            heroID = Heroes.GetValueOrDefault(no, ""),
            ceilID = Ceils.GetValueOrDefault(no, ""),
        }).ToList();

    public float GetCeilAutoSpwanCarInterval(int no, string? mapID = null) => 20f;
    public TollgateModel? GetGateModel(int no) => Models.GetValueOrDefault(no);
    public double GetEachCarInCome(int no, string? mapID = null) => Toll;
    public void SetCarPassFreeTollgate(IBoothCar car) => FreePasses.Add(car);
}

/// <summary>
/// The booth loop in miniature, as the booths drive cars: a car whose body enters is held when
/// the gate has no hero, else served for <see cref="ServeSeconds"/> and let go half a second later.
/// Every served car is counted once in <see cref="Served"/>.
/// </summary>
sealed class TestBooth : Component, ITriggerEnter, IUpdate
{
    public int gateNo;
    public required FakeGates gates;
    public float ServeSeconds = 2f;
    public CommonCar? passingCar;
    public readonly List<CommonCar> Served = new();
    public readonly List<string> Entered = new();
    /// <summary>
    /// Below zero means that no service is running, which is also the starting state.
    /// </summary>
    float serveDuration = -1;

    public void OnTriggerEnter(Collider other)
    {
        // Recorded before the checks, so colliders that the booth goes on to ignore are listed
        // too.
        Entered.Add(other.SceneObject.Name);
        // As the booths do: only a car's body counts, and a car already served is let through.
        var car = other.GetComponentInParent<CommonCar>();
        // The parent lookup finds the car from any collider beneath it, so the reference check is
        // needed to keep only its body.
        if (car == null || !ReferenceEquals(car.bodyCollider, other) || car.GetCarFinishServe()) return;
        passingCar = car;
        if (!gates.Heroes.ContainsKey(gateNo))
        {
            car.setCarStop();
            return;
        }
        car.setCarServer();
        serveDuration = ServeSeconds;
    }

    /// <summary>Staffs the booth and lets a waiting car in, as putting a hero in does.</summary>
    public void Staff(string hero)
    {
        // The hero must be in place before the collider is switched, because the renewed entry
        // looks it up.
        gates.Heroes[gateNo] = hero;
        var collider = GetComponent<BoxCollider>()!;
        // Off and on again makes physics report a car already inside as entering anew, so a held
        // car goes through OnTriggerEnter a second time and is served.
        collider.Enabled = false;
        collider.Enabled = true;
    }

    public void Update()
    {
        if (serveDuration < 0) return;
        serveDuration -= Engine.Timing.Time.DeltaTime;
        // Only the step that takes the value below zero gets past both checks, so the code below
        // runs once per service. A value of exactly 0 waits for the next step.
        if (serveDuration >= 0) return;
        var car = passingCar;
        // A car that was marked as finished in the meantime is neither counted nor released here.
        if (car == null || car.GetCarFinishServe()) return;
        car.SetCarLike();
        car.SetCarFinishServe();
        Served.Add(car);
        TimerUtil.AttachTimer(this, 0.5f, () =>
        {
            // Another car may have entered during the half second, and its claim on the booth must
            // stay. The release itself uses the captured car, not passingCar.
            if (passingCar == car) passingCar = null;
            car.setCarMove();
        });
    }
}

sealed class FakeGuide : Game.Tutorial.Store.ITutorialMgr
{
    public readonly HashSet<string> Done = new();
    public event Action<string>? onFinishTutorialEvent;

    public void Finish(string name)
    {
        // Stored before the event, so a handler that asks HasCompleteGuide already gets true.
        // Finishing the same name twice raises the event twice.
        Done.Add(name);
        onFinishTutorialEvent?.Invoke(name);
    }

    public bool HasCompleteGuide(string tutorialName) => Done.Contains(tutorialName);

    // The car manager reads only the members above.
    public bool enableModule => true;
    public IReadOnlyDictionary<string, int> recurTutorialDataDict { get; } = new Dictionary<string, int>();
    public event Action<string>? onStartTutorialEvent { add { } remove { } }
    public void SaveRecurIndex(string tutorialName, int idx, bool hasCache) { }
    public void CancelRecurIndex(string tutorialName) { }
    public void CompleteGuide(string tutorialName) => Finish(tutorialName);
    public void StartTutorial(string tutorialName) { }
}

sealed class FakeMessages : ICarMessages
{
    public readonly List<string> Sent = new();
    public void SendNewMessage(string configID) => Sent.Add(configID);
}

/// <summary>An ETC boost the test sets by hand; the cars read only how long it has left.</summary>
sealed class FakeEtc : StandInBoosts
{
    /// <summary>
    /// Reads and writes the base class's EtcLeft, so there is one value and nothing to keep in
    /// step.
    /// </summary>
    public float Left { get => EtcLeft; set => EtcLeft = value; }
}

sealed class FakeMiniGame : IPropMiniGame
{
    public bool Initial = true;
    public readonly List<MiniGameType> Offered = new();
    public event Action<MiniGameType>? onPlayMiniGame;

    public void Play(MiniGameType type)
    {
        // Cleared before the event, so handlers already see a game that is no longer initial.
        // Playing None still raises the event but leaves Initial as it was.
        if (type != MiniGameType.None) Initial = false;
        onPlayMiniGame?.Invoke(type);
    }

    public bool GetIsInitialGame() => Initial;
    /// <summary>
    /// Only records the offer; a game starts when the test calls Play.
    /// </summary>
    public void SetCurMiniGame(MiniGameType type) => Offered.Add(type);
}

sealed class FakeUserData : Game.Data.Store.IUserDataService
{
    public int LoginDays = 1;
    public int GetLoginDays() => LoginDays;
    public long GetLoginTime() => 0;
    public long GetGameTime() => 0;
}

/// <summary>The two ad boosts, as far as the ad stop hears them.</summary>
sealed class FakeAdBoosts : IMoneyADManager, IDoubleIncomeADManager
{
    /// <summary>
    /// The two leave events are separate, so a test can raise one and check that a car tied to the
    /// other stays.
    /// </summary>
    public event Action? OnMoneyCarLeave;
    public event Action? OnDoubleIncomeCarLeave;
    public void MoneyLeave() => OnMoneyCarLeave?.Invoke();
    public void DoubleIncomeLeave() => OnDoubleIncomeCarLeave?.Invoke();

    public event Action<int>? OnGetMoneyCarReward { add { } remove { } }
    public event Action? OnGetMoneyCarDiamondReward { add { } remove { } }
    public event Action? OnADMoneyCarCome { add { } remove { } }
    public event Action<int>? OnGetDoubleIncomeCarReward { add { } remove { } }
    public event Action? OnGetDoubleIncomeCarDiamondReward { add { } remove { } }
    public void createNewMoneyAdCar(SceneObject adCarObject, double moneyReward) { }
    public double GetMoneyAmount() => 0;
    public void RewardMoneyCar() { }
    public void GetMoneyCarDiamondReward() { }
    public void LetMoneyCarGo() { }
    public bool CanGetMoneyCarDiamondReward() => false;
    public int GetMoneyCarLeftCount() => 0;
    public void SetMoneyCarLeftCount(int count) { }
    public void ConfirmMoneyCar() { }
    public void createNewDoubleIncomeAdCar(SceneObject adCarObject) { }
    public bool CanCreateNewDoubleIncomeADCar() => false;
    public void RewardDoubleIncomeCar() { }
    public long GetLeftDoubleIncomeSecond() => 0;
    public bool CanGetDoubleIncomeCarDiamondReward() => false;
    public void GetDoubleIncomeCarDiamondReward() { }
    public void LetDoubleIncomeCarGo() { }
    public long GetDoubleIncomeCarBeginTime() => 0;
    public void SetDoubleIncomeCarBeginTime(long timestamp) { }
    public void SetDoubleIncomeCarADLeftCount(int count) { }
    public int GetDoubleIncomeCarADLeftCount() => 0;
    public void ConfirmDoubleIncome() { }
    /// <summary>
    /// Both interfaces declare GetConfirmState, so each version is explicit and can be called only
    /// through its own interface type.
    /// </summary>
    BoostConfirmState IMoneyADManager.GetConfirmState() => default;
    BoostConfirmState IDoubleIncomeADManager.GetConfirmState() => default;
}
