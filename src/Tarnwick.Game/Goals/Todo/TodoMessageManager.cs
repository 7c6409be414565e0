using System.Globalization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Map;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Toll.Gate;

namespace Tarnwick.Game.Goals.Todo;

/// <summary>
/// Collects the to-do prompts from the gate manager (a booth can be unlocked, levelled or re-skinned),
/// the news events (something happened) and the map model (a city build finished). A kind already
/// waiting keeps its first prompt, so the booth named stays the same until that kind is dealt with.
/// </summary>
public sealed class TodoMessageManager : SceneComponentBase, ITodoMessageManager
{
    /// <summary>
    /// Between calls it holds at most one prompt per kind, sorted by kind value from high to low,
    /// so index 0 is the one to show.
    /// </summary>
    readonly List<TodoMessage> messages = new();
    GateManager gateManager = null!;
    IEventManager eventManager = null!;
    MapManage mapManager = null!;
    bool listening;

    public event Action<int>? OnMessageRefresh;

    /// <summary>The waiting prompts, the one shown first.</summary>
    public IReadOnlyList<TodoMessage> Messages => messages;

    public void InitDP(ICurrencyManager currencyManager, GateManager gateManager, IEventManager eventManager, IUIControl uiCtl, MapManage mapManager)
    {
        this.gateManager = gateManager;
        this.eventManager = eventManager;
        this.mapManager = mapManager;
    }

    protected override void OnCreated()
    {
        gateManager.OnGateCanUnlock += OnGateCanUnlockCB;
        gateManager.OnGateCanUpgrade += OnGateCanUpgradeCB;
        gateManager.OnGateCanUpgradeSkin += OnGateCanUpgradeSkinCB;
        gateManager.OnBuyUpgrade += OnBuyUpgradeCB;
        gateManager.OnUnlockGate += OnUnlockGateCB;
        gateManager.OnUpgradeGateSkin += OnUpgradeGateSkinCB;
        eventManager.OnNewEventAdd += OnNewEventAddCB;
        eventManager.OnCheckNewEvent += OnCheckNewEventCB;
        mapManager.onUpgradeCityEvent += OnUpgradeCityCB;
        mapManager.onUpgradeCityFinishTip += OnUpgradeCityFinishTipCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        // Without OnCreated there is nothing to undo, and the managers may still be null.
        if (!listening) return;
        listening = false;
        gateManager.OnGateCanUnlock -= OnGateCanUnlockCB;
        gateManager.OnGateCanUpgrade -= OnGateCanUpgradeCB;
        gateManager.OnGateCanUpgradeSkin -= OnGateCanUpgradeSkinCB;
        gateManager.OnBuyUpgrade -= OnBuyUpgradeCB;
        gateManager.OnUnlockGate -= OnUnlockGateCB;
        gateManager.OnUpgradeGateSkin -= OnUpgradeGateSkinCB;
        eventManager.OnNewEventAdd -= OnNewEventAddCB;
        eventManager.OnCheckNewEvent -= OnCheckNewEventCB;
        mapManager.onUpgradeCityEvent -= OnUpgradeCityCB;
        mapManager.onUpgradeCityFinishTip -= OnUpgradeCityFinishTipCB;
    }

    public TodoMessage? GetTopestMessage() => messages.Count > 0 ? messages[0] : null;

    public void RemoveLastMessage()
    {
        if (messages.Count == 0) return;
        messages.RemoveAt(0);
        OnMessageRefresh?.Invoke(messages.Count);
    }

    public void RemoveMessage(TodoMessageType type) => RemoveMessageByType(type);

    void AddMessage(TodoMessage message)
    {
        // The newcomer goes to the end so that the check below meets the older prompt first: with
        // booth 3 waiting for an upgrade, adding booth 5 removes index 1 and booth 3 stays.
        messages.Add(message);
        // The first prompt of each kind in list order stays; a newer one of the same kind is dropped.
        for (var i = messages.Count - 1; i > 0; i--)
        {
            for (var j = 0; j < i; j++)
            {
                if (!TodoMessage.CompareMessage(messages[j], messages[i])) continue;
                messages.RemoveAt(i);
                // Index i now holds another prompt or none, so the scan for it ends; as i runs
                // down from the end, the removal shifts no prompt still to be checked.
                break;
            }
        }
        // List.Sort may swap equals, which cannot matter here because each kind is left only once.
        messages.Sort(static (a, b) => b.todoMessageType.CompareTo(a.todoMessageType));
        OnMessageRefresh?.Invoke(messages.Count);
    }

    bool RemoveMessageByType(TodoMessageType type)
    {
        if (messages.RemoveAll(m => m.todoMessageType == type) == 0) return false;
        OnMessageRefresh?.Invoke(messages.Count);
        return true;
    }

    static string No(int gateNo) => gateNo.ToString(CultureInfo.InvariantCulture);

    void OnGateCanUnlockCB(int no) => AddMessage(new TodoMessage(TodoMessageType.UnlockGate, No(no)));
    void OnGateCanUpgradeCB(int no) => AddMessage(new TodoMessage(TodoMessageType.UpgradeGate, No(no)));
    void OnGateCanUpgradeSkinCB(int no) => AddMessage(new TodoMessage(TodoMessageType.UpgradeGateSkin, No(no)));
    /// <summary>
    /// The booth number is not compared: an upgrade of booth 5 also clears a prompt naming booth 3.
    /// </summary>
    void OnBuyUpgradeCB(int no, float interval) => RemoveMessageByType(TodoMessageType.UpgradeGate);
    void OnUnlockGateCB() => RemoveMessageByType(TodoMessageType.UnlockGate);
    void OnUpgradeGateSkinCB(int no, int level) => RemoveMessageByType(TodoMessageType.UpgradeGateSkin);
    void OnNewEventAddCB(string eventID) => AddMessage(new TodoMessage(TodoMessageType.NewEvent));
    void OnCheckNewEventCB() => RemoveMessageByType(TodoMessageType.NewEvent);

    // A finished build replaces the city prompt that waits, so the newest city is named.
    void OnUpgradeCityCB(string mapID, string cityID)
    {
        if (string.IsNullOrEmpty(mapManager.curUpgradeCity)) return;
        // Removed first because AddMessage would keep the waiting prompt and drop the new city; if
        // one was waiting, listeners hear of both steps.
        RemoveMessageByType(TodoMessageType.UpgradeCityFinish);
        AddMessage(new TodoMessage(TodoMessageType.UpgradeCityFinish, mapID, cityID));
    }

    void OnUpgradeCityFinishTipCB(bool show)
    {
        if (show) return;
        RemoveMessageByType(TodoMessageType.UpgradeCityFinish);
        // Raised even when no city prompt was waiting, so listeners refresh each time the signal
        // comes with false.
        OnMessageRefresh?.Invoke(messages.Count);
    }
}
