/*
 * Carries the event id and level for the AddCityEvent tutorial step, as a value compared by its
 * fields.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct AddCityEventCommand : ICommand
{
    public readonly CommandType commandType => CommandType.AddCityEvent;
    public string? eventID;
    public int level;
}
