using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.Shop.AdDiamonds;

/// <summary>
/// The overlay over a starting rewarded ad: it only blocks taps at first, shows a loading note after
/// a second, closes when the ad was shown, and says so when it could not be shown.
/// </summary>
public sealed class PlayADErrorUI : BasePanelUI, IUpdate
{
    public enum StateEnum { Hide, WaitPlayAD, ShowPlayAD, PlayError }

    public required SceneObject loadingAnimationImage { get; init; }
    public required SceneObject playingTxt { get; init; }
    public required SceneObject waitResultTxt { get; init; }
    public required SceneObject playErrorTxt { get; init; }
    public required Button confirmBtn { get; init; }
    public required SceneObject showNode { get; init; }

    /// <summary>Game seconds before the loading note shows.</summary>
    public float hidePlayingDuration { get; init; } = 1f;

    IADServer adServer = null!;
    bool subscribed;
    double showTime;
    double errorTimerUpdateLastTime;

    public StateEnum state { get; private set; }

    public void InitDP(IADServer adServer) => this.adServer = adServer;

    // Subscribed as soon as it is injected, while still shown: the layout leaves it active so that
    // this runs, and it then switches itself off until the first ad.
    protected override void Start()
    {
        base.Start();
        if (subscribed || adServer == null) return;
        adServer.onADPlayEvent += OnADPlayCB;
        adServer.onADFinishedEvent += OnADFinishedCB;
        confirmBtn.OnClick.AddListener(() => SwitchState(StateEnum.Hide));
        subscribed = true;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (!subscribed) return;
        subscribed = false;
        adServer.onADPlayEvent -= OnADPlayCB;
        adServer.onADFinishedEvent -= OnADFinishedCB;
    }

    void OnADPlayCB(ADPlacementEnum _) => SwitchState(StateEnum.WaitPlayAD);

    void OnADFinishedCB(ADCloseMsg msg)
    {
        if (state == StateEnum.Hide) return;
        SwitchState(msg.hasPlayAD ? StateEnum.Hide : StateEnum.PlayError);
    }

    public void Update()
    {
        errorTimerUpdateLastTime = Time.RealtimeSinceStartup;
        if (state == StateEnum.WaitPlayAD && Time.Elapsed > showTime + hidePlayingDuration) SwitchState(StateEnum.ShowPlayAD);
        if (state == StateEnum.ShowPlayAD)
        {
            // The loading picture rocks gently while the ad gets ready.
            var tilt = MathF.Sin((float)errorTimerUpdateLastTime * 6f) * 0.18f;
            loadingAnimationImage.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, tilt);
        }
    }

    public void SwitchState(StateEnum newState)
    {
        state = newState;
        switch (newState)
        {
            case StateEnum.WaitPlayAD: ShowMaskClickState(); break;
            case StateEnum.ShowPlayAD: ShowPlayADInfo(); break;
            case StateEnum.PlayError: ShowPlayErrorStatus(); break;
            default: Hide(false); break;
        }
    }

    public void ShowMaskClickState()
    {
        Show(false);
        showNode.SetActive(false);
        loadingAnimationImage.SetActive(false);
        playingTxt.SetActive(false);
        waitResultTxt.SetActive(false);
        playErrorTxt.SetActive(false);
        confirmBtn.SceneObject.SetActive(false);
        showTime = Time.Elapsed;
        errorTimerUpdateLastTime = Time.RealtimeSinceStartup;
    }

    public void ShowPlayADInfo()
    {
        showNode.SetActive(true);
        loadingAnimationImage.SetActive(true);
        playingTxt.SetActive(true);
    }

    public void ShowPlayErrorStatus()
    {
        Show(false);
        showNode.SetActive(true);
        playErrorTxt.SetActive(true);
        confirmBtn.SceneObject.SetActive(true);
        loadingAnimationImage.SetActive(false);
        playingTxt.SetActive(false);
        waitResultTxt.SetActive(false);
    }
}
