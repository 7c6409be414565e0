using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>A command whose whole work happens when it is given: it never holds the director.</summary>
public abstract class InstantCommandDispose<T> : ICommandDispose where T : ICommand
{
    public abstract CommandType commandType { get; }
    public bool complete => true;

    public void Excute(ICommand command) => Run((T)command);

    protected abstract void Run(T command);
}
