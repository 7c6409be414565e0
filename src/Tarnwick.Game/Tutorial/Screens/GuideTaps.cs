using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Tutorial.Screens;

/// <summary>
/// Where the guide wants the player's finger now, for players that follow her without looking: the
/// headless campaign and the tests. Points are in design units, ready for the input queue.
/// </summary>
public static class GuideTaps
{
    /// <summary>Where a tap on the speech panel lands: low on the screen, clear of her picture and bubble.</summary>
    public static readonly Vector2 DialogTap = new(540, 1100);

    /// <summary>The fingertip of the hand, when one is up.</summary>
    public static Vector2? Fingertip()
    {
        var canvas = SceneObject.Find(TutorialLayout.CanvasName);
        if (canvas == null) return null;
        foreach (var child in canvas.Transform.Children)
            if (child.SceneObject.ActiveInHierarchy && child.SceneObject.Name.EndsWith("Hand", StringComparison.Ordinal) && child is RectTransform hand)
                return hand.CanvasPosition;
        return null;
    }

    /// <summary>
    /// The tap the guide asks for: on her line once it waits for a tap, else where the hand points;
    /// nothing while a panel moves, while she is still talking, or when she asks for nothing.
    /// </summary>
    public static Vector2? Wanted(UIControl panels, NPCDialog dialog)
    {
        if (panels.IsBusy) return null;
        if (dialog.SceneObject.ActiveInHierarchy) return dialog.dialogState == DailogStateEnum.WaitClick ? DialogTap : null;
        return Fingertip();
    }
}
