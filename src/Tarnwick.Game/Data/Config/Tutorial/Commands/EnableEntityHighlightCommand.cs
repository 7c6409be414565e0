/*
 * Carries the data of an EnableEntityHighlight command; a script must spell the key "duraction" as
 * the field does, or the value stays 0.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct EnableEntityHighlightCommand : ICommand
{
    public readonly CommandType commandType => CommandType.EnableEntityHighlight;
    public string? target;
    public int radius;
    public float duraction;
    public bool unscaleTime;
}
