/*
 * Passes the command's tutorial name to the tutorial manager, which cancels the recur index for
 * it; a null name goes as an empty string.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Store;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Drops a tutorial's resume point.</summary>
public sealed class CancelRecurDataCommandDispose(ITutorialMgr tutorialMgr) : InstantCommandDispose<CancelRecurDataCommand>
{
    public override CommandType commandType => CommandType.CancelRecurData;

    protected override void Run(CancelRecurDataCommand command) => tutorialMgr.CancelRecurIndex(command.tutorialName ?? "");
}
