/*
 * Starts the map lesson when the main page has focus and the number of unlocked booths reaches a
 * threshold. StartListen subscribes to both sources and then runs both handlers, so that
 * conditions already met count without a new event. Each handler updates its own flag, and Check
 * triggers when both are true. CancelListen, also called on destruction, undoes the subscriptions.
 */
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>Shows the map once enough booths are open, from the main page.</summary>
public sealed class DetailMapTutorial : BaseSpecificTutorial
{
    public const string TutorialName = "DetailMapGuide";

    GateManager gates = null!;
    IUIControl uiControl = null!;
    bool panelOk, gatesOk, listening;

    public int unlockGateCount { get; init; } = 2;

    public override string tutorialClass => TutorialName;

    public void InitDP(GateManager gates, IUIControl uiControl, TutorialControl tutorialControl)
    {
        this.gates = gates;
        this.uiControl = uiControl;
        this.tutorialControl = tutorialControl;
    }

    public override void StartListen()
    {
        if (listening) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        gates.OnUnlockGate += OnUnlockGateCB;
        OnForceCB(uiControl.currentForceUI);
        OnUnlockGateCB();
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
        gates.OnUnlockGate -= OnUnlockGateCB;
    }

    void OnForceCB(UINameEnum panel)
    {
        panelOk = panel == UINameEnum.MainUI;
        if (panelOk) Check();
    }

    void OnUnlockGateCB()
    {
        // Counts again on each event instead of adding one, so booths unlocked before listening
        // began are included. With the default of 2, the second unlocked booth satisfies it.
        gatesOk = gates.GetUnlockedGates().Count >= unlockGateCount;
        if (gatesOk) Check();
    }

    void Check()
    {
        if (panelOk && gatesOk) Trigger();
    }

    protected override void OnDestroy() => CancelListen();
}
