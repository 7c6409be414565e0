/*
 * Excute in the base class clears complete, then Run hooks the box manager's event, and the
 * director's per-frame poll holds the list until the handler unhooks and sets complete.
 */
using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Shop.Boxes;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>Waits for the box manager to say a reward was taken (raised for an empty reward only).</summary>
public sealed class WaitReceiveRewardCompleteCommandDispose : WaitingCommandDispose<CommonCommand>
{
    readonly IBoxManager boxManager;
    readonly Action onReceive;
    bool listening;

    public WaitReceiveRewardCompleteCommandDispose(IBoxManager boxManager)
    {
        this.boxManager = boxManager;
        onReceive = OnReceiveCB;
    }

    public override CommandType commandType => CommandType.WaitReceiveRewardComplete;

    protected override void Run(CommonCommand command)
    {
        // Hooking twice would leave one handler behind, since OnReceiveCB removes just one per
        // call.
        if (listening) return;
        listening = true;
        boxManager.onReceiveRewardCompleteEvent += onReceive;
    }

    void OnReceiveCB()
    {
        listening = false;
        boxManager.onReceiveRewardCompleteEvent -= onReceive;
        complete = true;
    }
}
