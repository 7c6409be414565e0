/*
 * Counts the cars hit in a race and reports the count when the end-game button is clicked. InitDP
 * reports the entry and attaches the handlers; OnDisable detaches them.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.MiniGame.Race;

namespace Tarnwick.Game.Platform.Analytics.Feeds;

/// <summary>The race's analytics: one entry each time the race scene is set up, and at the exit the number of cars hit in the run.</summary>
public sealed class UserBehaviourDisposeMinigameF1 : Component
{
    UserBehaviorUploadSet hub = null!;
    MGFormulaOneControl f1Control = null!;
    MGFormulaOneUI f1UIControl = null!;
    bool subscribed;

    public int destoryCount { get; private set; }

    void InitDP(IEnumerable<IUserBehaviorUpload> uploadList, MGFormulaOneControl f1Control, MGFormulaOneUI f1UIControl)
    {
        hub = new UserBehaviorUploadSet(uploadList);
        this.f1Control = f1Control;
        this.f1UIControl = f1UIControl;
        hub.OnEnterMGFOGameEvent();
        f1Control.onStartGame += OnStartGameCB;
        f1Control.onCollideCar += OnCollideCarCB;
        f1UIControl.onClickEndGameBtnEvent += OnClickEndGameBtnCB;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        // Skips the detach when InitDP has not run, as the controls are still null then, or when
        // it was already done.
        if (!subscribed) return;
        subscribed = false;
        f1Control.onStartGame -= OnStartGameCB;
        f1Control.onCollideCar -= OnCollideCarCB;
        f1UIControl.onClickEndGameBtnEvent -= OnClickEndGameBtnCB;
    }

    /// <summary>
    /// Each start resets the count, so a second race in the same scene doesn't include the first
    /// one's hits.
    /// </summary>
    void OnStartGameCB() => destoryCount = 0;

    /// <summary>
    /// A hit counts the same whether or not it took the last life.
    /// </summary>
    void OnCollideCarCB(bool lastLife) => destoryCount++;

    void OnClickEndGameBtnCB() => hub.MinigameMGFOGameEndEvent(destoryCount);
}
