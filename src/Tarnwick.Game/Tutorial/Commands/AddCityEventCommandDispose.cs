/*
 * Hands the command's event id and level straight to the event manager and keeps no state; a null
 * id is passed as an empty string.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Goals.News;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Puts a scripted news event on the map.</summary>
public sealed class AddCityEventCommandDispose(IEventManager eventManager) : InstantCommandDispose<AddCityEventCommand>
{
    public override CommandType commandType => CommandType.AddCityEvent;

    protected override void Run(AddCityEventCommand command) => eventManager.AddEvent(command.eventID ?? "", command.level);
}
