/*
 * Finds the target, including objects the environment keeps hidden, adds a listener component to
 * it and waits for one event, onActive or onDeactive as the command asks. That event removes the
 * component and completes the command. A missing target is logged and completes at once, so it
 * cannot hold the script.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.UI.FlyTo;
using Tarnwick.Game.Tutorial.Screens;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>
/// Waits for an object's next activation (or deactivation): an object already in that state keeps
/// the command waiting until it leaves it and comes back.
/// </summary>
public sealed class WaitEntityToActiveCommandDispose : WaitingCommandDispose<WaitEntityToActiveCommand>
{
    readonly TutorialEnv env;
    readonly Action onChange;
    EntityLifecycleListener? listener;
    bool awaitActive;

    public WaitEntityToActiveCommandDispose(TutorialEnv env)
    {
        this.env = env;
        onChange = OnChangeCB;
    }

    public override CommandType commandType => CommandType.WaitEntityToActive;

    protected override void Run(WaitEntityToActiveCommand command)
    {
        // Ends a wait still open from an earlier run, so that its old target cannot complete this
        // one.
        StopListening();
        var target = TutorialFind.FindOrHidden(command.target, env);
        if (target == null)
        {
            Log.Warning("[CommandDispose] [WaitEntityToActive]: not find target(" + command.target + ")");
            complete = true;
            return;
        }
        awaitActive = command.hasActive;
        listener = target.AddComponent<EntityLifecycleListener>();
        if (awaitActive) listener.onActive += onChange;
        else listener.onDeactive += onChange;
    }

    void OnChangeCB()
    {
        // The component serves one wait only, so it goes as soon as its event has come.
        StopListening();
        complete = true;
    }

    void StopListening()
    {
        if (listener == null) return;
        // Both handlers are removed without asking which was added, since removing an absent one
        // does nothing.
        listener.onActive -= onChange;
        listener.onDeactive -= onChange;
        SceneObject.Destroy(listener);
        listener = null;
    }
}
