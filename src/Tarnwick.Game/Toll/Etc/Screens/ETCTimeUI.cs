/*
 * Polls the ETC manager once a second and holds no boost state, so a boost that is granted,
 * extended or run out shows at the next tick. InitDP must come before OnCreated, which reads the
 * manager at once.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Toll.Etc.Screens;

/// <summary>The ETC time left on the main page: shown while a boost runs, checked once a second.</summary>
public sealed class ETCTimeUI : SceneComponentBase
{
    public required SceneObject title { get; init; }
    public required Text leftTime { get; init; }
    public required Image bg { get; init; }

    IEtcManager etcManager = null!;
    ITimer? timer;

    public void InitDP(IEtcManager etcManager) => this.etcManager = etcManager;

    protected override void OnCreated()
    {
        // The looped timer first fires after a second, so this call sets the right state from the
        // start.
        Refresh();
        timer = TimerUtil.Register(1f, Refresh, isLooped: true, owner: this);
    }

    protected override void OnDestroy() => timer?.Cancel();

    void Refresh()
    {
        // The cast drops the fraction: 65.9 s shows as 65, and anything under one second hides the
        // readout.
        var left = (long)etcManager.GetLeftEtcDuration();
        var show = left > 0;
        title.SetActive(show);
        leftTime.SceneObject.SetActive(show);
        bg.SceneObject.SetActive(show);
        if (show) leftTime.Value = DateUtil.ConvertSecondToTimeFormat_MinSec(left);
    }
}
