namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

/// <summary>One step of a tutorial script: a small value record of one command type.</summary>
public interface ICommand
{
    CommandType commandType { get; }
}
