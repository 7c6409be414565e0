using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.World;

/// <summary>
/// The back key as a two-press exit: the first press shows a tip, a second one within
/// <see cref="EscapeTime"/> seconds of game time asks the channel to exit.
/// </summary>
public sealed class InputControl : Component, IUpdate
{
    public const string EscapeTip = "再按一次离开你的站";

    TipsControl? tipctl;
    IExitServer? exitServer;
    bool pressedThisFrame;

    /// <summary>Seconds a first press waits for the second.</summary>
    public float EscapeTime { get; init; } = 2.2f;

    /// <summary>A first press is waiting for the second.</summary>
    public bool isEscape { get; private set; }

    void InitDP(TipsControl tipctl, IExitServer exitServer)
    {
        this.tipctl = tipctl;
        this.exitServer = exitServer;
    }

    protected override void OnEnable() => BackKey.Current.Pressed += OnBackKey;

    protected override void OnDisable() => BackKey.Current.Pressed -= OnBackKey;

    void OnBackKey() => pressedThisFrame = true;

    public void Update()
    {
        if (!pressedThisFrame) return;
        pressedThisFrame = false;
        if (isEscape)
        {
            isEscape = false;
            exitServer?.ExitGame();
            return;
        }
        tipctl?.SetTip(EscapeTip, 0);
        isEscape = true;
        // Earlier windows are not cancelled: each only clears the flag.
        TimerUtil.AttachTimer(this, EscapeTime, () => isEscape = false);
    }
}
