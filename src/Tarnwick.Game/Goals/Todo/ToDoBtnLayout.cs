using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;

namespace Tarnwick.Game.Goals.Todo;

/// <summary>
/// The to-do button for the main page: a gold bubble with the notebook and the prompt,
/// on a holder the main page places; it slides out when nothing waits and back in with the next prompt.
/// </summary>
public static class ToDoBtnLayout
{
    public static readonly Vector2 Size = new(384, 170);

    public static ToDoBtnUI Build(Transform parent)
    {
        var holder = Kit.Node("ToDoBtnHolder", parent);
        holder.SizeDelta = Size;
        // The clips find the body by this name under the holder, so a rename here needs the same
        // change in BuildController.
        var body = Kit.Node("ToDoButton", holder);
        body.Stretch();
        var face = body.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.ButtonFace(Theme.Palette.Neutral, false);
        face.Type = ImageType.Sliced;
        var button = body.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var line = body.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 10, 22);
        line.Spacing = Theme.Spacing.Tiny;
        line.ChildAlignment = TextAnchor.MiddleLeft;
        Kit.Picture(GoalsIcons.Notebook, 88).SetParent(body);
        var text = Kit.Label("", TextStyle.Button, out var messageText, TextAnchor.MiddleLeft);
        messageText.FontSize = messageText.MaxSize = Theme.Type.Body;
        // With fitting off the text keeps its size, and a long prompt wraps instead of shrinking.
        messageText.BestFit = false;
        messageText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        messageText.LineSpacing = 1.05f;
        GoalsKit.Grow(text, 200);
        text.SetParent(body);

        var animator = holder.SceneObject.AddComponent<Animator>();
        animator.Controller = Controller;
        return holder.Add(new ToDoBtnUI { todoBtn = button, messageText = messageText, animator = animator });
    }

    /// <summary>Hidden to begin with; the open trigger pops the strip in, the close trigger folds it away.</summary>
    public static AnimatorController Controller { get; } = BuildController();

    static AnimatorController BuildController()
    {
        var hidden = new AnimationClip("Hidden").Active("ToDoButton", (0, false));
        // Only the width moves: from 0.3 of full size, past it to 1.05 at 0.22, then back to 1 at
        // 0.3.
        var open = new AnimationClip("Open")
            .Active("ToDoButton", (0, true))
            .LocalScale("ToDoButton", Key.At(0, new Vector3(0.3f, 1, 1)), Key.At(0.22f, new Vector3(1.05f, 1, 1), Ease.OutQuad), Key.At(0.3f, Vector3.One));
        var shown = new AnimationClip("Shown").Active("ToDoButton", (0, true)).LocalScale("ToDoButton", Key.At(0, Vector3.One));
        // The body stays active until 0.2, when the shrink ends; switching it off sooner would cut
        // the movement short.
        var close = new AnimationClip("Close")
            .LocalScale("ToDoButton", Key.At(0, Vector3.One), Key.At(0.2f, new Vector3(0.2f, 1, 1), Ease.InQuad))
            .Active("ToDoButton", (0, true), (0.2f, false));
        var c = new AnimatorController("ToDoButton");
        c.AddState("Hidden", hidden);
        c.AddState("Open", open);
        c.AddState("Shown", shown);
        c.AddState("Close", close);
        // Taken from any state, so a new prompt can interrupt a closing strip, and after a tap
        // Open plays again from Shown to bring in the next prompt.
        c.TransitionFromAny("Open").OnTrigger(ToDoBtnUI.OpenTrigger);
        c.TransitionFromAny("Close").OnTrigger(ToDoBtnUI.CloseTrigger);
        c.Transition("Open", "Shown").AfterExitTime();
        c.Transition("Close", "Hidden").AfterExitTime();
        return c;
    }
}
