using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Staff;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Specific;

/// <summary>
/// Teaches composing a ceil item when the booth's ceil view opens with nothing to put in, and leaves a
/// mark for the rest of the run so the placing lesson can follow on from it.
/// </summary>
public sealed class ComposeCeilTutorial : BaseSpecificTutorial
{
    public const string TriggerKey = "ComposeCeilTutorialTrigger";

    ICeilManager ceilManager = null!;
    bool listening;

    public IBaseUI? gateCeilUI { get; set; }
    public string gateCeilUIPath { get; init; } = "";

    public void InitDP(TutorialControl tutorialControl, ICeilManager ceilManager, ITutorialMgr tutorialMgr)
    {
        this.tutorialControl = tutorialControl;
        this.ceilManager = ceilManager;
        _ = tutorialMgr;
    }

    public override void StartListen()
    {
        gateCeilUI ??= GateCeilView.Find(gateCeilUIPath);
        if (gateCeilUI == null || listening) return;
        listening = true;
        gateCeilUI.onShowCompleteEvent += OnShowCB;
    }

    public override void CancelListen()
    {
        if (!listening || gateCeilUI == null) return;
        listening = false;
        gateCeilUI.onShowCompleteEvent -= OnShowCB;
    }

    void OnShowCB(IBaseUI view)
    {
        // Once only: if items can already work, the lesson waits for the next listening round.
        CancelListen();
        if (ceilManager.GetAllCanWorkCeilInfo().Count != 0) return;
        CacheStore.SetInt(TriggerKey, 1);
        Trigger();
    }

    protected override void OnDestroy() => CancelListen();
}
