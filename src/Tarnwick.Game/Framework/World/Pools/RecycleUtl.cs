using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Framework.World.Pools;

/// <summary>Returns objects to their pools, now or after a delay; objects without a pendant are destroyed.</summary>
public static class RecycleUtl
{
    public static void Recycle(SceneObject? target)
    {
        if (SceneObject.IsGone(target)) return;
        var pendant = target!.GetComponent<IReusePandant>();
        if (pendant != null) pendant.RecycleHandle();
        else SceneObject.Destroy(target);
    }

    /// <summary>Recycles after <paramref name="duraction"/> seconds of game time; a later call replaces an earlier one, and recycling at once cancels it.</summary>
    public static void Recycle(SceneObject? target, float duraction)
    {
        if (SceneObject.IsGone(target)) return;
        var pendant = target!.GetComponent<IReusePandant>();
        if (pendant == null)
        {
            TimerUtil.Register(duraction, () => SceneObject.Destroy(target));
            return;
        }
        if (pendant.hasRecycle) return;
        pendant.recycleTimer?.Cancel();
        pendant.recycleTimer = TimerUtil.AttachTimer(pendant as Component, duraction, () => Recycle(target));
    }
}
