namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

/// <summary>The record of every command type that carries no fields of its own.</summary>
public record struct CommonCommand : ICommand
{
    public CommonCommand(CommandType type, bool skip = false)
    {
        commandType = type;
        this.skip = skip;
    }

    public CommandType commandType { get; set; }
    public bool skip;
}
