/*
 * Carries one line of dialog and its timing; scripts select it by the command name NPCDialog,
 * which differs from the type's name.
 */
using System.Numerics;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Data.Config.Tutorial.Commands;

public record struct NPCSayCommand : ICommand
{
    public readonly CommandType commandType => CommandType.NPCDialog;
    public string? dialog;
    public float timeLimit;
    public bool auto;
    public float autoClickDelay;
    public bool skip;
}
