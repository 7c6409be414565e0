/*
 * Decides when script-conditioned tutorials may start, in two stages. Registration and the focus
 * and money events only put names in needCheckTutorialSet; Update then tests each marked name
 * against the current panel and money, and passes those that hold to TutorialControl. A name that
 * fails is dropped until something marks it again. Events are subscribed to only while a
 * registered tutorial needs them, and nothing is tested until the loading scene is gone. InitDP
 * must run before any registration.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Currency;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>
/// Watches the script conditions of every common tutorial together: which panel has the focus and how
/// much money the player holds. A change that may satisfy a condition marks its tutorials, and the
/// next frame checks them all against the current panel and money at once.
/// </summary>
public sealed class TGTutorialTriggerManager : Component, ITutorialTriggerManager, IUpdate
{
    /// <summary>
    /// Static, so instances share it; it holds entries only during one Update call and is cleared
    /// at both ends.
    /// </summary>
    static readonly List<(string name, TutorialInfo info)> scratch = new();

    readonly Dictionary<string, ISpecificTutorial> tutorialDict = new(StringComparer.Ordinal);
    readonly Dictionary<UINameEnum, HashSet<string>> forceUIMap = new();
    /// <summary>
    /// Kept in ascending order of coin, which lets OnMoneyCB stop at the first amount the player
    /// cannot meet.
    /// </summary>
    readonly List<(double coin, string name)> coinList = new();
    readonly HashSet<string> needCheckTutorialSet = new(StringComparer.Ordinal);

    TutorialControl tutorialControl = null!;
    ITutorialSetting setting = null!;
    IUIControl uiControl = null!;
    ICurrencyManager currency = null!;

    public string loadingSceneName { get; init; } = "LoadingScene";
    public int listenForceUICount { get; private set; }
    public int listenCoinCount { get; private set; }
    public bool hasListenForceUIHandle { get; private set; }
    public bool hasListenCointHandle { get; private set; }
    public bool hasUnloadLoadingScene { get; private set; }

    public void InitDP(TutorialControl tutorialControl, ITutorialSetting setting, IUIControl uiControl, ICurrencyManager currency)
    {
        this.tutorialControl = tutorialControl;
        this.setting = setting;
        this.uiControl = uiControl;
        this.currency = currency;
    }

    protected override void Start()
    {
        // The loading scene of this game is gone before a station exists; a host that keeps one holds the checks back.
        hasUnloadLoadingScene = Engine.Runtime.Current.Scenes.GetByName(loadingSceneName) == null;
        if (!hasUnloadLoadingScene) Engine.Runtime.Current.Scenes.SceneUnloaded += OnSceneUnloadedCB;
    }

    void OnSceneUnloadedCB(Scene scene)
    {
        // Other scenes may unload first, so the handler stays attached until the named one goes.
        // Marks made meanwhile are kept, because Update returns before clearing them.
        if (scene.Name != loadingSceneName) return;
        hasUnloadLoadingScene = true;
        Engine.Runtime.Current.Scenes.SceneUnloaded -= OnSceneUnloadedCB;
    }

    public void RegisterTutorial(ISpecificTutorial tutorial)
    {
        var name = tutorial.tutorialClass;
        // One entry per name: a second registration is ignored, which keeps the listen counts from
        // being raised twice.
        if (tutorialDict.ContainsKey(name)) return;
        var condition = setting.GetTutorialConfig(name)?.enableCondition;
        tutorialDict.Add(name, tutorial);
        if (condition?.forceUISet != null)
            foreach (var panel in condition.forceUISet)
            {
                if (!forceUIMap.TryGetValue(panel, out var names)) forceUIMap[panel] = names = new HashSet<string>(StringComparer.Ordinal);
                names.Add(name);
                listenForceUICount++;
            }
        if (condition is { coin: > 0 })
        {
            // Finds the first larger amount and inserts before it, or appends if there is none.
            // With 100 and 300 in the list, 200 goes in at index 1; an equal amount goes after
            // those already there.
            var at = coinList.Count;
            for (var i = 0; i < coinList.Count; i++)
            {
                if (coinList[i].coin <= condition.coin) continue;
                at = i;
                break;
            }
            coinList.Insert(at, (condition.coin, name));
            listenCoinCount++;
        }
        // Marked straight away, so a condition that is already true is tested on the next Update
        // without waiting for an event. This is also how a tutorial with no condition gets
        // started.
        needCheckTutorialSet.Add(name);
        UpdateSubscriptions();
    }

    public void UnregisterTutorial(ISpecificTutorial tutorial)
    {
        var name = tutorial.tutorialClass;
        if (!tutorialDict.Remove(name)) return;
        var condition = setting.GetTutorialConfig(name)?.enableCondition;
        if (condition?.forceUISet != null)
            foreach (var panel in condition.forceUISet)
                if (panel != UINameEnum.None && forceUIMap.TryGetValue(panel, out var names) && names.Remove(name)) listenForceUICount--;
        // RemoveAll returns how many entries it removed, so the count stays in step with the list.
        if (condition is { coin: > 0 }) listenCoinCount -= coinList.RemoveAll(e => e.name == name);
        needCheckTutorialSet.Remove(name);
        UpdateSubscriptions();
    }

    void UpdateSubscriptions()
    {
        // Subscribes when a count rises above zero and unsubscribes when it returns to zero. The
        // handle flags prevent a second subscription, so this can follow any change of the counts.
        if (listenCoinCount > 0 && !hasListenCointHandle)
        {
            hasListenCointHandle = true;
            currency.onChangeMoneyEvent += OnMoneyCB;
        }
        else if (listenCoinCount <= 0 && hasListenCointHandle)
        {
            hasListenCointHandle = false;
            currency.onChangeMoneyEvent -= OnMoneyCB;
        }
        if (listenForceUICount > 0 && !hasListenForceUIHandle)
        {
            hasListenForceUIHandle = true;
            uiControl.OnChangeForceEvent += OnForceCB;
        }
        else if (listenForceUICount <= 0 && hasListenForceUIHandle)
        {
            hasListenForceUIHandle = false;
            uiControl.OnChangeForceEvent -= OnForceCB;
        }
    }

    void OnMoneyCB(double total, double change)
    {
        // The first entry is the cheapest, so a total below it can satisfy none. With amounts 100,
        // 200 and 300, a total of 250 marks the first two.
        if (coinList.Count == 0 || total < coinList[0].coin) return;
        for (var i = 0; i < coinList.Count && coinList[i].coin <= total; i++) needCheckTutorialSet.Add(coinList[i].name);
    }

    void OnForceCB(UINameEnum panel)
    {
        if (panel == UINameEnum.None || !forceUIMap.TryGetValue(panel, out var names)) return;
        foreach (var name in names) needCheckTutorialSet.Add(name);
    }

    public void Update()
    {
        if (!hasUnloadLoadingScene || needCheckTutorialSet.Count == 0) return;
        scratch.Clear();
        // Names whose configuration is missing are left out here and lose their mark below.
        foreach (var name in needCheckTutorialSet)
            if (setting.GetTutorialConfig(name) is { } info) scratch.Add((name, info));
        // Cleared before any tutorial is triggered, so marks added during the loop survive for the
        // next Update. Looping over scratch also lets the set change meanwhile.
        needCheckTutorialSet.Clear();
        var panel = uiControl.currentForceUI;
        var money = currency.getSumMoney();
        foreach (var (name, info) in scratch)
        {
            var condition = info.enableCondition;
            // A missing or empty panel set accepts any panel. Panel and money are both tested
            // here, since the event that marked the name vouches for only one of them.
            if (condition?.forceUISet is { Count: > 0 } panels && !panels.Contains(panel)) continue;
            if (condition != null && condition.coin > money) continue;
            // Looked up at this point because an earlier trigger in the same loop may have led to
            // this name being unregistered.
            if (tutorialDict.TryGetValue(name, out var tutorial)) tutorialControl.TriggerTutorial(tutorial);
        }
        scratch.Clear();
    }

    protected override void OnDestroy()
    {
        // The handle flags tell which subscriptions are still held, as tutorials may remain
        // registered when the component is destroyed.
        if (hasListenCointHandle) currency.onChangeMoneyEvent -= OnMoneyCB;
        if (hasListenForceUIHandle) uiControl.OnChangeForceEvent -= OnForceCB;
        hasListenCointHandle = hasListenForceUIHandle = false;
        if (!hasUnloadLoadingScene) Engine.Runtime.Current.Scenes.SceneUnloaded -= OnSceneUnloadedCB;
    }
}
