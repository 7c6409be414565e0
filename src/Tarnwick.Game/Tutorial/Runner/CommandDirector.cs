using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Runner;

/// <summary>
/// Runs a command list in order. Commands that are done at once follow each other in the same frame;
/// a waiting command is asked once a frame whether it is done.
/// </summary>
public sealed class CommandDirector : Component, ICommandDirector, IUpdate
{
    readonly Dictionary<CommandType, ICommandDispose> commandDisposeMap = new();
    ICommand[] commandArr = [];
    ICommandDispose? waiting;
    int index;
    int generation;
    bool running;

    public event Action? completeEvent;

    /// <summary>The list is being run (a command may be waiting).</summary>
    public bool isPlaying => running;

    /// <summary>The type of the command holding the list, if one is waiting.</summary>
    public CommandType? waitingCommand => waiting?.commandType;

    public void InitDP(ICommandDispose[] allCommandDispose)
    {
        foreach (var dispose in allCommandDispose) commandDisposeMap[dispose.commandType] = dispose;
    }

    public void Play(ICommand[] commandArr)
    {
        this.commandArr = commandArr;
        index = 0;
        waiting = null;
        running = true;
        generation++;
        Advance();
    }

    /// <summary>Drops the list being run, so nothing of it runs on.</summary>
    public void Stop()
    {
        running = false;
        waiting = null;
        generation++;
    }

    public void Update()
    {
        if (!running || waiting == null) return;
        if (!waiting.complete) return;
        waiting = null;
        index++;
        Advance();
    }

    void Advance()
    {
        var mine = generation;
        while (running && mine == generation)
        {
            if (index >= commandArr.Length)
            {
                running = false;
                // The handler may start the next list; it runs on from inside this call.
                completeEvent?.Invoke();
                return;
            }
            var command = commandArr[index];
            LogDebug(command.commandType);
            if (commandDisposeMap.TryGetValue(command.commandType, out var dispose))
            {
                dispose.Excute(command);
                if (mine != generation) return;
                if (!dispose.complete)
                {
                    waiting = dispose;
                    return;
                }
            }
            else Log.Warning("[CommandDirector] [PlayHandle]: Not find command type(" + command.commandType + ") dispose");
            index++;
        }
    }

    [System.Diagnostics.Conditional("DEBUG")]
    static void LogDebug(CommandType type) => Log.Debug("[CommandDirector] [PlayHandle]: start command (" + type + ")");
}
