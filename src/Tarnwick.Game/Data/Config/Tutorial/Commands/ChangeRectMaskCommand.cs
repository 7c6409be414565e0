/*
 * Carries the entity, size, positions and smoothing value for the ChangeRectMask tutorial step.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct ChangeRectMaskCommand : ICommand
{
    /// <summary>
    /// Fixed by the type, so a default value reports it too.
    /// </summary>
    public readonly CommandType commandType => CommandType.ChangeRectMask;
    public string? entity;
    public Vector2 sizeDelta;
    public Vector2 targetPos;
    public Vector2 anchoredPos;
    public float smooth;
}
