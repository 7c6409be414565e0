/*
 * Asks the double-income manager once a second how long the boost has left and writes it as
 * minutes and seconds. InitDP has to run before OnCreated, which calls Refresh at once and so
 * reads the manager. The looped timer drives Refresh from then on, until OnDestroy cancels it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Toll.DoubleIncome;

namespace Tarnwick.Game.Toll.Gate.Screens;

/// <summary>The double-income badge: how long the boost has left, refreshed every second, out of sight while none runs.</summary>
public sealed class IncomeTimesUI : SceneComponentBase
{
    IDoubleIncomeADManager doubleIncome = null!;
    ITimer? timer;

    public required Text leftTime { get; init; }
    public required I18TextProxy title { get; init; }
    public required Image bg { get; init; }

    /// <summary>The seconds last shown; 0 while the badge is hidden.</summary>
    public long shownSeconds { get; private set; }

    public void InitDP(IDoubleIncomeADManager doubleIncome) => this.doubleIncome = doubleIncome;

    protected override void OnCreated()
    {
        timer = TimerUtil.AttachTimer(this, 1f, Refresh, isLooped: true);
        Refresh();
    }

    protected override void OnDestroy() => timer?.Cancel();

    public void Refresh()
    {
        // Zero or less counts as no boost: title, time and background go dark together and
        // shownSeconds becomes 0, while the time text keeps its last value unseen.
        var seconds = doubleIncome.GetLeftDoubleIncomeSecond();
        var running = seconds > 0;
        shownSeconds = running ? seconds : 0;
        title.SceneObject.SetActive(running);
        leftTime.SceneObject.SetActive(running);
        bg.SceneObject.SetActive(running);
        if (running) leftTime.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(seconds);
    }
}
