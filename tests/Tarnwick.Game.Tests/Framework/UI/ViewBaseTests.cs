/*
 * Checks how a view shows and hides: which hooks run, when the completion events come and how an
 * animation changes both. The View helper builds a ProbePanel, optionally with an action, and
 * returns it with a list that the completion events write to. The tests go from no action, through
 * one finished by hand, to clip and slide actions that need frames to play. Comparing the panel's
 * Calls with the done list separates the start of a change from its end.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Actions;

namespace Tarnwick.Game.Tests.Framework.UI;

public sealed class ViewBaseTests : IDisposable
{
    readonly UiScope scope = new();

    public void Dispose() => scope.Dispose();

    (ProbePanel View, List<string> Done) View(bool active, Component? action = null)
    {
        var obj = new SceneObject("View", scope.Canvas.Transform, rectTransform: true);
        // The state is set before the components are added, so a view that should begin hidden is
        // never switched on during set-up.
        obj.SetActive(active);
        if (action != null) obj.AddComponent(action);
        var view = obj.AddComponent(new ProbePanel { uiName = UINameEnum.Setting });
        var done = new List<string>();
        // The object's state is noted at the moment of the event, which shows whether the event
        // comes before or after it is switched off.
        view.onShowCompleteEvent += v => done.Add($"shown {v.SceneObject.ActiveSelf}");
        view.onHideCompleteEvent += v => done.Add($"hidden {v.SceneObject.ActiveSelf}");
        return (view, done);
    }

    [Fact]
    public void Without_an_action_show_and_hide_finish_within_the_call_and_hiding_a_hidden_view_does_nothing()
    {
        var (view, done) = View(active: false);
        view.Hide(false);
        Assert.Empty(view.Calls);
        Assert.Empty(done);

        view.Show(false);
        Assert.Equal(["OnCreated", "OnShow False"], view.Calls);
        view.Show(false); // again on an active view: the hook and the event run again, set-up does not
        view.Hide(false);
        Assert.Equal(["OnCreated", "OnShow False", "OnShow False", "OnHide False"], view.Calls);
        // The hide event comes while the object is still on.
        Assert.Equal(["shown True", "shown True", "hidden True"], done);
        Assert.False(view.SceneObject.ActiveSelf);
        scope.Step();
        // A frame later set-up still has run just once, so the first frame does not repeat what
        // Show already did.
        Assert.Single(view.Calls, "OnCreated");
    }

    [Fact]
    public void An_inactive_panel_opened_by_the_manager_gets_its_data_before_set_up_and_each_completion_once()
    {
        var action = new ManualAction();
        var (view, done) = View(active: false, action);
        var ui = scope.Canvas.SceneObject.AddComponent(new UIControl { uiConfig = UILayerTable.Default });
        ui.Initialize();
        ui.OpenUI(UINameEnum.Setting, "p", SwitchUIStyleEnum.Synchro);
        Assert.Equal(["SetData p", "OnCreated", "OnShow False"], view.Calls);
        Assert.Equal(1, action.Shows);
        Assert.Empty(done);
        action.FinishShow();
        // The second call is deliberate: a completion reported twice must raise the event once.
        action.FinishShow();
        Assert.Equal(["shown True"], done);
    }

    [Fact]
    public void Showing_during_the_hide_animation_drops_the_old_hide()
    {
        var clip = new AnimationClip("fade").LocalScale("", Key.At(0, Vector3.One), Key.At(0.5f, new Vector3(0.5f)));
        var (view, done) = View(active: true, new UIActionByAnimation { closeClip = clip, showClip = clip });
        scope.Step();
        view.Hide(false);
        // Stops 0.2 seconds into a 0.5 second hide. The full second after Show is longer than the
        // clip, so a hide that was not dropped would have switched the object off by then.
        scope.Run(0.2f);
        view.Show(false);
        scope.Run(1f);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(["shown True"], done);
    }

    [Fact]
    public void A_clip_action_without_a_hide_clip_ends_at_once_and_rewinding_plays_the_clip_from_its_end()
    {
        var show = new AnimationClip("pop").LocalScale("", Key.At(0, new Vector3(0.5f)), Key.At(1, Vector3.One));
        var (view, done) = View(active: true, new UIActionByAnimation { showClip = show, closeClip = show, RewindClose = true });
        scope.Step();
        view.Hide(false);
        // Played backwards, the one-second clip is at 0.75 after a quarter of a second; on a
        // straight line that is 0.5 + 0.5 × 0.75 = 0.875. The range leaves room for easing and
        // frame steps.
        scope.Run(0.25f);
        var scale = view.Transform.LocalScale.X;
        Assert.InRange(scale, 0.8f, 0.95f); // going from 1 back towards 0.5
        scope.Run(1f);
        Assert.Equal(["hidden True"], done);

        var (bare, bareDone) = View(active: true, new UIActionByAnimation { showClip = show });
        scope.Step();
        // No frame is stepped after this call, so without a hide clip the event has to come within
        // Hide itself.
        bare.Hide(false);
        Assert.Equal(["hidden True"], bareDone);
    }

    [Fact]
    public void A_slide_action_moves_between_its_shown_and_hidden_places()
    {
        var (view, done) = View(active: false, new UIActionByMove { moveDistance = 600, moveDuration = 0.5f, moveDirect = MoveDirectEnum.Vertical });
        var rect = (RectTransform)view.Transform;
        // The place the view has before its first show counts as its shown place. The hidden place
        // is 600 further up: 20 + 600 = 620, with X unchanged.
        rect.AnchoredPosition = new Vector2(10, 20);
        view.Show(false);
        scope.Run(0.6f);
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        view.Hide(false);
        scope.Run(0.25f);
        Assert.InRange(rect.AnchoredPosition.Y, 100, 600);
        scope.Run(0.4f);
        Assert.Equal(["shown True", "hidden True"], done);
        Assert.Equal(new Vector2(10, 620), rect.AnchoredPosition);
    }

    [Fact]
    public void Panel_ids_count_up_from_zero_in_construction_order()
    {
        // The counter is static and shared with panels that other tests create, so it is reset
        // before the ids are compared.
        BasePanelUI.ResetCount();
        var a = new ProbePanel();
        var b = new ProbePanel();
        Assert.Equal((0, 1, 2), (a.id, b.id, BasePanelUI.Count));
    }
}
