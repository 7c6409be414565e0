using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Toll.Cars;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits until the tap-to-spawn button sends its burst of cars.</summary>
public sealed class WaitSpwanBtnCompleteCommandDispose : WaitingCommandDispose<CommonCommand>
{
    readonly Action onSpawn;
    SpwanCarModule? module;
    bool listening;

    public WaitSpwanBtnCompleteCommandDispose() => onSpawn = OnSpawnCB;

    public override CommandType commandType => CommandType.WaitSpwanBtnComplete;

    /// <summary>
    /// Also done once the button has gone from the screen (a tap beside it opened another screen over
    /// the main page): a spotlight on a button nobody can see would hold the player for good.
    /// </summary>
    public override bool complete
    {
        get
        {
            if (!base.complete && listening && module != null && !module.SceneObject.ActiveInHierarchy)
            {
                Log.Warning("[CommandDispose] [WaitSpwanBtnComplete]: the button left the screen");
                OnSpawnCB();
            }
            return base.complete;
        }
        protected set => base.complete = value;
    }

    protected override void Run(CommonCommand command)
    {
        // Found on first use: the main page is switched on only once the station shows.
        module ??= TutorialFind.Find(SpwanCarModule.ObjectName)?.GetComponent<SpwanCarModule>();
        if (module == null)
        {
            Log.Warning("[CommandDispose] [WaitSpwanBtnComplete]: not find " + SpwanCarModule.ObjectName);
            complete = true;
            return;
        }
        if (listening) return;
        listening = true;
        module.onSpwanCarEvent += onSpawn;
    }

    void OnSpawnCB()
    {
        listening = false;
        if (module != null) module.onSpwanCarEvent -= onSpawn;
        complete = true;
    }
}
