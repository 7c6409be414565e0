using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>A command that holds the director until the thing it waits for happens.</summary>
public abstract class WaitingCommandDispose<T> : ICommandDispose where T : ICommand
{
    public abstract CommandType commandType { get; }
    public virtual bool complete { get; protected set; } = true;

    public void Excute(ICommand command)
    {
        complete = false;
        Run((T)command);
    }

    protected abstract void Run(T command);
}
