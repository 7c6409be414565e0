/*
 * Passes the tutorial name held by the control to the manager's CompleteGuide. When that name is
 * null or empty there is nothing to complete, and the command does nothing.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Counts the running tutorial as complete now, while its script goes on.</summary>
public sealed class FinishTheTutorialAheadOfTimeCommandDispose(ITutorialMgr tutorialMgr, TutorialControl control) : InstantCommandDispose<CommonCommand>
{
    public override CommandType commandType => CommandType.FinishTheTutorialAheadOfTime;

    protected override void Run(CommonCommand command)
    {
        if (!string.IsNullOrEmpty(control.curTutorialName)) tutorialMgr.CompleteGuide(control.curTutorialName);
    }
}
