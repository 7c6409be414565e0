/*
 * Starts the shop lesson when three conditions meet: main page focus, no hero in the watched
 * booth, and a car there. Focus and hero changes arrive as events, while the car is polled in
 * Update. Whichever condition turns true last leads to Check, which triggers only when all three
 * hold. StartListen needs a TollgateTrigger, either assigned or found by path, and otherwise stays
 * idle.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Toll.Booth;
using Tarnwick.Game.Toll.Gate;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>
/// Sends the player to the shop for a first hero when a car waits at an empty booth on the main page.
/// </summary>
public sealed class ShopTutorial : BaseSpecificTutorial, IUpdate
{
    GateManager gates = null!;
    IUIControl uiControl = null!;
    bool panelOk, noHero, carStopped, listening;

    public string tollgateTriggerPath { get; init; } = "";
    public TollgateTrigger? tollgateTrigger { get; set; }

    public void InitDP(GateManager gates, IUIControl uiControl, TutorialControl tutorialControl)
    {
        this.gates = gates;
        this.uiControl = uiControl;
        this.tutorialControl = tutorialControl;
    }

    public override void StartListen()
    {
        if (listening) return;
        // Looked up only while unset, so an assigned trigger is kept and a failed search is
        // repeated on the next StartListen.
        tollgateTrigger ??= string.IsNullOrEmpty(tollgateTriggerPath) ? null : SceneObject.Find(tollgateTriggerPath)?.GetComponent<TollgateTrigger>();
        if (tollgateTrigger == null) return;
        listening = true;
        uiControl.OnChangeForceEvent += OnForceCB;
        gates.OnSetHeroInGate += OnSetHeroCB;
        noHero = string.IsNullOrEmpty(gates.GetGateInfoData(tollgateTrigger.gateNo).heroID);
        // Cleared before the focus handler runs, so that call cannot trigger on a car seen in an
        // earlier round; Update below looks at the booth afresh.
        carStopped = false;
        OnForceCB(uiControl.currentForceUI);
        Update();
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        uiControl.OnChangeForceEvent -= OnForceCB;
        gates.OnSetHeroInGate -= OnSetHeroCB;
    }

    void OnForceCB(UINameEnum panel)
    {
        panelOk = panel == UINameEnum.MainUI;
        if (panelOk) Check();
    }

    void OnSetHeroCB(int gateNo, string heroID)
    {
        // The event covers other booths too, so only changes to the watched one may alter noHero.
        if (tollgateTrigger == null || gateNo != tollgateTrigger.gateNo) return;
        noHero = string.IsNullOrEmpty(heroID);
        if (noHero) Check();
    }

    public void Update()
    {
        if (!listening || tollgateTrigger == null) return;
        if (tollgateTrigger.passingCar == null)
        {
            carStopped = false;
            return;
        }
        // Acts on the arrival only: Check runs once when a car appears, and again only after
        // passingCar has been null in between.
        if (carStopped) return;
        carStopped = true;
        Check();
    }

    void Check()
    {
        if (panelOk && noHero && carStopped) Trigger();
    }

    protected override void OnDestroy() => CancelListen();
}
