/*
 * Excute finds the button and subscribes to its click; complete, when polled, then turns true
 * after the tap or once the button is destroyed or inactive. Release runs at the start of each
 * Excute and when a live wait ends; it removes the listener and clears the field, so at most one
 * button is listened to.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Tutorial.Commands;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>
/// Waits for a tap on a button. A missing or disabled button never blocks; a button that goes away
/// (its panel closed) ends the wait and loses the listener, so it cannot end a later wait.
/// </summary>
public sealed class WaitClickButtonCommandDispose : ICommandDispose
{
    readonly Action onClick;
    Button? button;
    /// <summary>
    /// Starts true, so a poll before the first Excute does not wait.
    /// </summary>
    bool done = true;

    public WaitClickButtonCommandDispose() => onClick = OnClickCB;

    public CommandType commandType => CommandType.WaitClickButton;

    public bool complete
    {
        get
        {
            // Checked first, because the field is null once a wait has ended and the test below
            // would log a warning on each poll.
            if (done) return true;
            if (button == null || button.IsDestroyed || !button.SceneObject.ActiveInHierarchy)
            {
                Log.Warning("[CommandDispose] [WaitClickButton]: button change active status to unactive");
                Release();
                done = true;
            }
            return done;
        }
    }

    public void Excute(ICommand command)
    {
        // Drops a button left from an unfinished wait. The null it leaves also lets the null check
        // below cover an object that was not found.
        Release();
        done = false;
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
        // No listener was added to this button, so clearing the field is enough.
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
