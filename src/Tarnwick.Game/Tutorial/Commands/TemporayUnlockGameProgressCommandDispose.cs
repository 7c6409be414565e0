using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Goals.Progress;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Opens a progress step for this run, so the guide can show a function early.</summary>
public sealed class TemporayUnlockGameProgressCommandDispose(GameProgressMgr progress) : InstantCommandDispose<TemporayUnlockGameProgressCommand>
{
    public override CommandType commandType => CommandType.TemporayUnlockGameProgress;

    protected override void Run(TemporayUnlockGameProgressCommand command) => progress.AddTemporaryUnlockSetp(command.step ?? "");
}
