using Tarnwick.Engine.Injection;
using Tarnwick.Game.Framework.World;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// Waits for the first map scene. It must start before that scene finishes loading, which holds when
/// it follows the main-scene step: the world starts the map load only as the main scene's scope starts.
/// </summary>
public sealed class WaitLoadMapSceneHandle : CommonLoadHandle
{
    readonly Action mapOpened;
    SignalBus? signalBus;
    bool listening;

    public WaitLoadMapSceneHandle() => mapOpened = OnOpenMapCB;

    void InitDP(SignalBus signalBus) => this.signalBus = signalBus;

    protected override void OnStartLoading()
    {
        var bus = signalBus ?? throw new InvalidOperationException("WaitLoadMapSceneHandle: no signal bus was injected");
        bus.Subscribe<GameWorld.OpenMapSignle>(mapOpened);
        listening = true;
    }

    void OnOpenMapCB()
    {
        StopListening();
        Complete();
    }

    void StopListening()
    {
        if (!listening) return;
        listening = false;
        signalBus?.TryUnsubscribe<GameWorld.OpenMapSignle>(mapOpened);
    }

    protected override void OnDestroy() => StopListening();
}
