using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Carries out one command type; the director reads <see cref="complete"/> once a frame until it is true.</summary>
public interface ICommandDispose
{
    CommandType commandType { get; }

    bool complete { get; }

    void Excute(ICommand command);
}
