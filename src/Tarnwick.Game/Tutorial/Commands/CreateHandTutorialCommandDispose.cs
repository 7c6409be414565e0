/*
 * Resolves where the hand belongs before making it, so a failed lookup leaves nothing behind. The
 * new hand is then injected, named, placed and given its note, and last registered with the
 * environment.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Injection;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Puts a pointing hand with its note on the screen; later commands reach it by name even when hidden.</summary>
public sealed class CreateHandTutorialCommandDispose(TutorialEnv env, DiContainer container) : InstantCommandDispose<CreateHandTutorialCommand>
{
    public override CommandType commandType => CommandType.CreateHandTutorial;

    protected override void Run(CreateHandTutorialCommand command)
    {
        var prefab = env.GetPrefab(command.prefab);
        if (prefab == null)
        {
            Log.Warning("[CommandDispose] [CreateHandTutorial]: not find entity(" + command.prefab + ").");
            return;
        }
        // Yields parent, position and anchor together; on failure a warning is written only when
        // the anchored parent was the cause.
        if (!TutorialAnchor.TryResolve(env, command.parent, command.anchoredParent, command.targetPos, command.anchoredPos, out var parent, out var position, out var anchor, out var anchoredMissing))
        {
            if (anchoredMissing) Log.Warning("[CommandDispose] [CreateHandTutorial]: not find anchored parent or unactive " + command.anchoredParent + ".");
            return;
        }
        var hand = prefab.make(parent);
        container.InjectHierarchy(hand);
        if (!string.IsNullOrEmpty(command.name)) hand.Name = command.name;
        if (hand.Transform is RectTransform rect)
        {
            // Equal minimum and maximum anchors pin the hand to one point, so it does not stretch
            // with its parent and its position counts from there.
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.AnchoredPosition = position;
        }
        hand.GetComponentInChildren<HandTutorialNote>(includeInactive: true)?.SetNote(command.note);
        // Must follow the renaming above, because the name at this moment is the key; without a
        // command name it is the template's own.
        env.SetHideEntity(hand.Name, hand);
    }
}
