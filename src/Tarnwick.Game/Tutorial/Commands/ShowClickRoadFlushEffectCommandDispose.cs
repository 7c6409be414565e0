using Tarnwick.Game.Data.Config.Tutorial.Commands;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Tutorial.Commands;

/// <summary>
/// Flashes the road in front of a booth once a second, to invite taps. One flash runs at a time in the
/// whole game; the box owns its timer, so the flashing ends with its station.
/// </summary>
public sealed class ShowClickRoadFlushEffectCommandDispose : InstantCommandDispose<ShowClickRoadFlushEffectCommand>
{
    static ITimer? flashTimer;

    public override CommandType commandType => CommandType.ShowClickRoadFlushEffect;

    /// <summary>The one flashing timer, if one runs.</summary>
    public static ITimer? FlashTimer => flashTimer is { IsDone: false } ? flashTimer : null;

    protected override void Run(ShowClickRoadFlushEffectCommand command)
    {
        if (!command.isLoop)
        {
            flashTimer?.Cancel();
            flashTimer = null;
            return;
        }
        var box = TutorialFind.Find(command.effectPath)?.GetComponent<RoadClickBoxTrigger>();
        if (box == null) return;
        box.Flash();
        flashTimer?.Cancel();
        flashTimer = TimerUtil.AttachTimer(box, 1f, box.Flash, isLooped: true);
    }
}
