/*
 * Builds the mission button's object tree and the animator that moves it. Build makes a fixed-size
 * holder, puts the visible card inside it, attaches a MissionBtnUI wired to the parts, and only
 * then calls Controller, whose closing clip needs that component. From there MissionBtnUI drives
 * the animator through its two triggers and one bool, and the closing clip calls back into it to
 * hide the card.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Art;
using Tarnwick.Game.Art.Kit;
using Tarnwick.Game.Goals.Screens;
using Tarnwick.Game.Toll;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// The mission button for the main page: a card with the flag, the mission in words and its bar, on a
/// holder the main page places. Its animator pops it in, glows while the reward waits, and shrinks it away.
/// </summary>
public static class MissionBtnLayout
{
    /// <summary>
    /// Sets both the holder's size and, less the side spacing, the width of the progress bar.
    /// </summary>
    public static readonly Vector2 Size = new(384, 260);

    /// <summary>Seconds after the close trigger at which the shrunk button is hidden.</summary>
    public const float HideAt = 0.3f;

    public static MissionBtnUI Build(Transform parent, CounterFlyTargets targets, RectTransform starTarget)
    {
        var holder = Kit.Node("MissionBtnHolder", parent);
        holder.SizeDelta = Size;

        // The card is a child filling the holder, so scaling or hiding it leaves the holder in
        // place and active.
        var view = Kit.Node("MissionButton", holder);
        view.Stretch();
        var face = view.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.CardFrame(Theme.Palette.TabOn);
        face.Type = ImageType.Sliced;
        var button = view.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var column = view.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Small, Theme.Spacing.Small, 10, 22);
        column.Spacing = 4;
        column.ChildForceExpandWidth = true;

        var heading = Kit.Row(Theme.Spacing.Tiny, Kit.Picture(GoalsIcons.Flag, 64), Kit.Label("主线任务", TextStyle.Heading, out var headingText, TextAnchor.MiddleLeft));
        headingText.FontSize = headingText.MaxSize = Theme.Type.Label;
        headingText.Color = Theme.Palette.Danger.Shade;
        heading.SceneObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        GoalsKit.Sized(heading, -1, 64);
        heading.SetParent(view);
        var desc = Kit.Label("", TextStyle.Body, out var descText, TextAnchor.MiddleLeft);
        // MissionBtnUI colours the map's name inside this text, which needs rich text to show as
        // colour.
        descText.RichTextEnabled = true;
        descText.LineSpacing = 1.05f;
        GoalsKit.Sized(desc, -1, 86);
        desc.SetParent(view);
        var bar = Kit.Bar(out var slider, Tone.Buy, Size.X - 2 * Theme.Spacing.Small);
        bar.SetParent(view);

        var animator = view.SceneObject.AddComponent<Animator>();
        // Sits on the holder, not on the card: its update callback returns early when its own
        // object is inactive, so on the card it could not bring a hidden button back.
        var ui = holder.Add(new MissionBtnUI
        {
            view = view.SceneObject,
            missionBtn = button,
            missionDesc = descText,
            missionProgress = slider.Label,
            missionSlider = slider,
            btnAnimator = animator,
            diamondEmitter = GoalsFly.Diamonds(holder, targets),
            starEmitter = GoalsFly.Stars(holder, starTarget, targets),
        });
        // Until this is set, MissionBtnUI finds no controller and skips its triggers and bool.
        animator.Controller = Controller(ui);
        return ui;
    }

    /// <summary>Idle, a pop on opening, a slow glow while met, and a shrink that hides the button at its end.</summary>
    static AnimatorController Controller(MissionBtnUI ui)
    {
        var idle = new AnimationClip("Idle").LocalScale("", Key.At(0, Vector3.One));
        // Grows from 0.4 past full size to 1.06 at 0.25 s, then settles at 1 by 0.35 s.
        var open = new AnimationClip("Open")
            .LocalScale("", Key.At(0, new Vector3(0.4f)), Key.At(0.25f, new Vector3(1.06f), Ease.OutQuad), Key.At(0.35f, Vector3.One, Ease.InOutQuad));
        var complete = new AnimationClip("Complete", ClipWrapMode.Loop)
            .LocalScale("", Key.At(0, Vector3.One), Key.At(0.5f, new Vector3(1.04f), Ease.InOutQuad), Key.At(1f, Vector3.One, Ease.InOutQuad));
        // The last key and the event share HideAt, so the card goes just as the shrink ends.
        // HideMissionBtn also clears the rewards in flight.
        var close = new AnimationClip("Close")
            .LocalScale("", Key.At(0, Vector3.One), Key.At(HideAt, new Vector3(0.1f), Ease.InBack))
            .Event(HideAt, ui.HideMissionBtn);
        var c = new AnimatorController("MissionButton");
        c.AddState("Idle", idle);
        c.AddState("Open", open);
        c.AddState("Complete", complete);
        c.AddState("Close", close);
        c.Bool(MissionBtnUI.CompleteBool);
        // Taken from any state, since a reward is usually claimed while the button glows in
        // Complete.
        c.TransitionFromAny("Close").OnTrigger(MissionBtnUI.CloseTrigger);
        c.TransitionFromAny("Open").OnTrigger(MissionBtnUI.OpenTrigger);
        // A mission already met when the button opens still pops first: Open runs out into Idle,
        // and the bool then leads on to Complete.
        c.Transition("Open", "Idle").AfterExitTime();
        c.Transition("Idle", "Complete").WhenBool(MissionBtnUI.CompleteBool, true);
        c.Transition("Complete", "Idle").WhenBool(MissionBtnUI.CompleteBool, false);
        return c;
    }
}
