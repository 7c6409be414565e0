/*
 * Turns typed event calls into broadcasts over a table keyed by event name. The constructor reads
 * the hub interface by reflection, gives each event an empty handler list and a delegate type,
 * then AddHandlers binds every back-end's matching public methods into those lists. After that the
 * table is only read: each event method passes its own name to Fire, which runs the handlers one
 * after another on the caller's thread. The three profile calls bypass the table and go straight
 * to each back-end through the interface.
 */
using System.Reflection;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Toll;
using Tarnwick.Game.Platform.Ads;
using Tarnwick.Game.Platform.Analytics.Events;

namespace Tarnwick.Game.Platform.Analytics;

/// <summary>
/// The analytics event hub: passes each event to every back-end that has a method of the event's name,
/// in the order the back-ends are given. A back-end that throws stops the event there, and the throw
/// reaches whoever fired it.
/// </summary>
public sealed class UserBehaviorUploadSet : IUserBehaviourEventHub, IUserBehaviorUpload
{
    /// <summary>
    /// Read once and shared by all instances, since the interface's methods cannot change while the
    /// game runs.
    /// </summary>
    static readonly MethodInfo[] hubEvents = typeof(IUserBehaviourEventHub).GetMethods();

    readonly List<IUserBehaviorUpload> uploadList;
    readonly Dictionary<string, List<Delegate>> eventBroadcast = new(StringComparer.Ordinal);

    public UserBehaviorUploadSet(IEnumerable<IUserBehaviorUpload> uploadList)
    {
        // Copies the sequence, so later changes to the caller's collection do not alter who gets
        // the profile calls.
        this.uploadList = new List<IUserBehaviorUpload>(uploadList);
        var handlerTypes = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var e in hubEvents)
        {
            // The table holds one entry per name, so an overload in the hub interface is logged
            // and dropped, and the first one met keeps the name.
            if (eventBroadcast.ContainsKey(e.Name))
            {
                Log.Error("UserBehaviorUploadSet: Repetition Event (" + e.Name + ")");
                continue;
            }
            // An event nobody handles still gets its empty list, so firing it does nothing.
            eventBroadcast[e.Name] = new List<Delegate>();
            var ps = e.GetParameters();
            // ClickDropItemEvent(int) gives Action<int>, and LoginEvent() gives plain Action. Only
            // the first parameter counts, so an event with two would not bind to back-end methods
            // that take both.
            handlerTypes[e.Name] = ps.Length == 0 ? typeof(Action) : typeof(Action<>).MakeGenericType(ps[0].ParameterType);
        }
        foreach (var upload in this.uploadList) AddHandlers(upload, handlerTypes);
    }

    /// <summary>How many back-ends handle the event.</summary>
    public int HandlerCount(string eventName) => eventBroadcast.TryGetValue(eventName, out var list) ? list.Count : 0;

    /// <summary>
    /// Looks at the concrete type's public instance methods, inherited ones included. An explicit
    /// interface implementation is private and is not found.
    /// </summary>
    void AddHandlers(IUserBehaviorUpload upload, Dictionary<string, Type> handlerTypes)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var op in upload.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only the first method met under a name is tried, so a back-end with overloads cannot
            // receive an event twice. Reflection promises no order, so give each event name one
            // public method. Names outside the hub, such as SetUserInfo or ToString, are skipped
            // silently.
            if (!seen.Add(op.Name) || !eventBroadcast.TryGetValue(op.Name, out var handlers)) continue;
            // The delegate is bound to this back-end, so firing needs no further reflection. A
            // method may take a base type of a reference-type argument, but value types must match
            // exactly: a method taking long does not bind to Action<int>. A mismatch gives null
            // here instead of an exception.
            var handler = Delegate.CreateDelegate(handlerTypes[op.Name], upload, op, throwOnBindFailure: false);
            if (handler == null)
            {
                // Costs this back-end the one event; its other methods and the remaining back-ends
                // are still bound.
                Log.Error($"UserBehaviorUploadSet: {upload.GetType().Name}.{op.Name} does not take the event's data");
                continue;
            }
            handlers.Add(handler);
        }
    }

    /// <summary>
    /// T must be the parameter type declared in the hub, because the cast below expects the
    /// delegate type built from it. The event methods ensure this by passing their own parameter
    /// unchanged.
    /// </summary>
    void Fire<T>(string name, T data)
    {
        if (!eventBroadcast.TryGetValue(name, out var handlers)) return;
        for (var i = 0; i < handlers.Count; i++) ((Action<T>)handlers[i])(data);
    }

    /// <summary>
    /// For events without data, whose handlers are plain Action. A call with only a name resolves
    /// to this overload.
    /// </summary>
    void Fire(string name)
    {
        if (!eventBroadcast.TryGetValue(name, out var handlers)) return;
        for (var i = 0; i < handlers.Count; i++) ((Action)handlers[i])();
    }

    public void SetUserInfo(long createTimestamp, int userLevel)
    {
        foreach (var upload in uploadList) upload.SetUserInfo(createTimestamp, userLevel);
    }

    public void ProfileSignIn(string userId)
    {
        foreach (var upload in uploadList) upload.ProfileSignIn(userId);
    }

    public void ProsileSignOut()
    {
        foreach (var upload in uploadList) upload.ProsileSignOut();
    }

    /// <summary>
    /// In each method below, nameof yields the very key the constructor took from the interface, so
    /// a new hub event needs just one such line here.
    /// </summary>
    public void ADRequestEvent(ADPlacementEnum placement) => Fire(nameof(ADRequestEvent), placement);
    public void ADRequestResultEvent(RequestADResponseEvent requestEvent) => Fire(nameof(ADRequestResultEvent), requestEvent);
    public void ADEnterShowEvent(ADPlacementEnum placement) => Fire(nameof(ADEnterShowEvent), placement);
    public void ADEnterClickEvent(ADPlacementEnum placement) => Fire(nameof(ADEnterClickEvent), placement);
    public void PlayADVideoEvent(ADPlacementEnum placement) => Fire(nameof(PlayADVideoEvent), placement);
    public void PlayADCompleteEvent(ADCloseMsg closeMsg) => Fire(nameof(PlayADCompleteEvent), closeMsg);
    public void ChangeCurrencyEvent(ChangeCurrencyEvent eventData) => Fire(nameof(ChangeCurrencyEvent), eventData);
    public void UpgradeCeilEvent(UpgradeCeilEvent eventData) => Fire(nameof(UpgradeCeilEvent), eventData);
    public void UpgradeHeroEvent(UpgradeHeroEvent eventData) => Fire(nameof(UpgradeHeroEvent), eventData);
    public void UpgradeCityEvent(UpgradeCityEventInfo evetnData) => Fire(nameof(UpgradeCityEvent), evetnData);
    public void UpgradeGateEvent(UpgradeGate eventData) => Fire(nameof(UpgradeGateEvent), eventData);
    public void UseCityEvent(UseCity eventData) => Fire(nameof(UseCityEvent), eventData);
    public void UnlockMapEvent(string mapID) => Fire(nameof(UnlockMapEvent), mapID);
    public void UnlockGateEvent(UnlockGate eventData) => Fire(nameof(UnlockGateEvent), eventData);
    public void UnlockVehicleEvent(UnlockVehicle eventData) => Fire(nameof(UnlockVehicleEvent), eventData);
    public void UnlockHeroEvent(string heroID) => Fire(nameof(UnlockHeroEvent), heroID);
    public void AddHeroCardEvent(AddHeroCard eventData) => Fire(nameof(AddHeroCardEvent), eventData);
    public void SetHeroInGateEvent(SetHeroOnGate eventData) => Fire(nameof(SetHeroInGateEvent), eventData);
    public void SetCeilInGateEvent(SetCeilOnGate eventData) => Fire(nameof(SetCeilInGateEvent), eventData);
    public void CompleteMissionEvent(CompleteMissionInfo info) => Fire(nameof(CompleteMissionEvent), info);
    public void CompleteTaskEvent(string taskID) => Fire(nameof(CompleteTaskEvent), taskID);
    public void StartPurchase(string productID) => Fire(nameof(StartPurchase), productID);
    public void FinishPurchase(FinishPurchaseEvent eventData) => Fire(nameof(FinishPurchase), eventData);
    public void PayResultEvent(PayResultInfo info) => Fire(nameof(PayResultEvent), info);
    public void StartTuition(string tuition) => Fire(nameof(StartTuition), tuition);
    public void FinishTuition(string tuition) => Fire(nameof(FinishTuition), tuition);
    public void InitializeEvent(InitializeEvent eventData) => Fire(nameof(InitializeEvent), eventData);
    public void GameRunTimeEvent(double runTime) => Fire(nameof(GameRunTimeEvent), runTime);
    public void LoginEvent() => Fire(nameof(LoginEvent));
    public void LogoutEvent() => Fire(nameof(LogoutEvent));
    public void PurchaseGoodsInShopEvent(PurchaseGoodsEvent eventData) => Fire(nameof(PurchaseGoodsInShopEvent), eventData);
    public void ClickDropItemEvent(int clickCount) => Fire(nameof(ClickDropItemEvent), clickCount);
    public void DropItemEvent(PropType propType) => Fire(nameof(DropItemEvent), propType);
    public void MinigameMGFOGameEndEvent(int count) => Fire(nameof(MinigameMGFOGameEndEvent), count);
    public void OnEnterMGFOGameEvent() => Fire(nameof(OnEnterMGFOGameEvent));
}
