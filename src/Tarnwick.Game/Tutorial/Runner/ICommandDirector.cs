using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>Runs one command list, each command to its end, and says when the list is done.</summary>
public interface ICommandDirector
{
    event Action? completeEvent;

    void Play(ICommand[] commandArr);
}
