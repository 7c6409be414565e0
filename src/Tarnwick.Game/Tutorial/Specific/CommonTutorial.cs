using Tarnwick.Game.Data.Config.Tutorial;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Tutorial.Runner;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>A tutorial whose whole condition is its script's: the trigger manager watches it.</summary>
public sealed class CommonTutorial : BaseSpecificTutorial
{
    ITutorialTriggerManager triggerManager = null!;
    IUIControl uiControl = null!;
    bool listening;

    /// <summary>Lets the focused panel pick the entry script of the first phase.</summary>
    public bool redirectStartPhaseByUI { get; init; }

    public TutorialInfo? tutorialInfo { get; private set; }

    public void InitDP(TutorialControl tutorialControl, ITutorialTriggerManager triggerManager, ITutorialSetting setting, IUIControl uiControl)
    {
        this.tutorialControl = tutorialControl;
        this.triggerManager = triggerManager;
        this.uiControl = uiControl;
        tutorialInfo = setting.GetTutorialConfig(tutorialClass);
    }

    public override void StartListen()
    {
        listening = true;
        triggerManager.RegisterTutorial(this);
    }

    public override void CancelListen()
    {
        if (!listening) return;
        listening = false;
        triggerManager.UnregisterTutorial(this);
    }

    /// <summary>Called by the trigger manager when the script's condition holds.</summary>
    public void OnConditionMet() => Trigger();

    public override string? RedirectStartScriptPhase(bool isRestart)
    {
        if (isRestart || !redirectStartPhaseByUI || tutorialInfo is not { scrpits.Count: > 0 }) return null;
        var name = uiControl.currentForceUI.ToString();
        return tutorialInfo.scrpits[0].otherEnterScriptDict.ContainsKey(name) ? name : null;
    }

    protected override void OnDestroy() => CancelListen();
}
