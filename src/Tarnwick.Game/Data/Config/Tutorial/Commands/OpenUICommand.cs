/*
 * Carries the panel for an OpenUI command, given in JSON as a member name or a number.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct OpenUICommand : ICommand
{
    public readonly CommandType commandType => CommandType.OpenUI;
    public UINameEnum ui;
}
