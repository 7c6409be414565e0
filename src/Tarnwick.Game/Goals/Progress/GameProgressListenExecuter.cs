using Tarnwick.Engine.Injection;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Tutorial.Store;
using UnlockType = Tarnwick.Game.Data.Config.Goals.GameProgressStepInfo.UnlockCondition.UnlockType;

namespace Tarnwick.Game.Goals.Progress;

/// <summary>
/// Unlocks the progress steps whose condition is met: the entry steps each time a station starts, the
/// tutorial steps when their tutorial is finished. Lives as long as one station.
/// </summary>
public sealed class GameProgressListenExecuter : IInitializable, IDisposable
{
    readonly GameProgressMgr mgr;
    readonly GameProgressSetting setting;
    readonly ITutorialMgr turorialMgr;

    public GameProgressListenExecuter(GameProgressMgr mgr, GameProgressSetting setting, ITutorialMgr turorialMgr)
    {
        this.mgr = mgr;
        this.setting = setting;
        this.turorialMgr = turorialMgr;
    }

    public void Initialize()
    {
        turorialMgr.onFinishTutorialEvent += OnFinishTutorialCB;
        OnEnterGame();
    }

    public void Dispose() => turorialMgr.onFinishTutorialEvent -= OnFinishTutorialCB;

    /// <summary>Opens a configured step's functions for the time being; a blank or unknown id does nothing.</summary>
    public void TemporayUnlockProgress(string stepId)
    {
        if (string.IsNullOrWhiteSpace(stepId)) return;
        if (setting.GetById(stepId).id.Length == 0) return;
        mgr.AddTemporaryUnlockSetp(stepId);
    }

    void OnEnterGame()
    {
        foreach (var step in setting.setpArr)
            if (OpensOnEntering(step) && !mgr.unlockStepSet.Contains(step.id)) mgr.UnlockSetp(step);
    }

    // With the tutorials switched off, a step waiting on one would never open: it opens on entering instead,
    // as does a step whose tutorial is already complete.
    bool OpensOnEntering(GameProgressStepInfo step) => step.condition.unlockWay == UnlockType.EnterGame
        || (step.condition.unlockWay == UnlockType.PassTutorial && (!turorialMgr.enableModule || turorialMgr.HasCompleteGuide(step.condition.tutorial)));

    void OnFinishTutorialCB(string tutorialName)
    {
        foreach (var step in setting.setpArr)
        {
            if (step.condition.unlockWay != UnlockType.PassTutorial || step.condition.tutorial != tutorialName) continue;
            if (!mgr.unlockStepSet.Contains(step.id)) mgr.UnlockSetp(step);
        }
    }
}
