/*
 * Picks a tutorial name and a phase index, then stores them through the manager; when neither the
 * command nor the control gives a name, nothing is saved.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Runner;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Stores where a tutorial resumes: by default the running one, at the phase after this.</summary>
public sealed class SaveRecurDataCommandDispose(ITutorialMgr tutorialMgr, TutorialControl control) : InstantCommandDispose<SaveRecurDataCommand>
{
    public override CommandType commandType => CommandType.SaveRecurData;

    protected override void Run(SaveRecurDataCommand command)
    {
        var name = string.IsNullOrEmpty(command.tutorialName) ? control.curTutorialName : command.tutorialName;
        if (string.IsNullOrEmpty(name)) return;
        // Zero means that no step was given: setp 0 with tutorialIndex 4 saves 4, while setp 2
        // saves 2.
        tutorialMgr.SaveRecurIndex(name, command.setp == 0 ? control.tutorialIndex : command.setp, false);
    }
}
