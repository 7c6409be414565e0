using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>
/// Waits for a tap on a button. A missing or disabled button never blocks; a button that goes away
/// (its panel closed) ends the wait and loses the listener, so it cannot end a later wait. Nor does
/// a button the player cannot reach: one left covered or disabled for <see cref="UnreachableSeconds"/>
/// (a panel the player opened in the moment before the guide pointed) would hold the guide, and the
/// mask that swallows every other tap, for good.
/// </summary>
public sealed class WaitClickButtonCommandDispose : ICommandDispose
{
    /// <summary>Real seconds a button may stay out of reach before the wait gives up; longer than any panel's motion.</summary>
    public const float UnreachableSeconds = 3;

    readonly Action onClick;
    Button? button;
    bool done = true;
    float unreachableFor;

    public WaitClickButtonCommandDispose() => onClick = OnClickCB;

    public CommandType commandType => CommandType.WaitClickButton;

    public bool complete
    {
        get
        {
            if (done) return true;
            if (button == null || button.IsDestroyed || !button.SceneObject.ActiveInHierarchy)
            {
                Log.Warning("[CommandDispose] [WaitClickButton]: button change active status to unactive");
                Release();
                done = true;
                return done;
            }
            unreachableFor = Reachable(button) ? 0 : unreachableFor + Time.UnscaledDeltaTime;
            if (unreachableFor >= UnreachableSeconds)
            {
                Log.Warning("[CommandDispose] [WaitClickButton]: button out of reach (" + button.SceneObject.Name + ")");
                Release();
                done = true;
            }
            return done;
        }
    }

    // A tap on the button's middle lands on the button itself (the guide's hole lets it through).
    static bool Reachable(Button button)
    {
        if (!button.IsInteractable() || button.Transform is not RectTransform rect) return false;
        for (Transform? t = UiSystem.Current.Raycast(rect.CanvasBounds.Center)?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t, button.Transform)) return true;
        return false;
    }

    public void Excute(ICommand command)
    {
        Release();
        done = false;
        unreachableFor = 0;
        var entity = ((WaitClickButtonCommand)command).entity;
        var target = TutorialFind.Find(entity);
        if (target == null || !target.ActiveInHierarchy) Log.Warning("[CommandDispose] [WaitClickButton]: not find entity(" + entity + ").");
        else button = target.GetComponent<Button>();
        if (button == null)
        {
            Log.Warning("[CommandDispose] [WaitClickButton]: not find component(" + entity + ").");
            done = true;
            return;
        }
        if (button.Interactable && button.Enabled)
        {
            button.OnClick.AddListener(onClick);
            return;
        }
        Log.Warning("[CommandDispose] [WaitClickButton]: Button is not interactable (" + entity + ").");
        button = null;
        done = true;
    }

    void OnClickCB()
    {
        Release();
        done = true;
    }

    void Release()
    {
        button?.OnClick.RemoveListener(onClick);
        button = null;
    }
}
