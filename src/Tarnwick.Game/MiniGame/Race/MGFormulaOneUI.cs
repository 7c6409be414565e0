/*
 * Runs the race screen as a state machine around SetFormulaOneState, which sets the state,
 * switches the layers, records a finished result and redraws the panels. Button clicks, finished
 * ads, the race control's events and loss of focus lead into it. A run goes from Start through the
 * Ready countdown to Playing; pausing and reviving also return through Ready, by way of Resume
 * instead of StartRun. InitDP has to supply the services before Start uses them. Update refreshes
 * the clock, boost bar, countdown and pop-up tips, and OnDestroy undoes the subscriptions.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Hosting;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Platform.Ads;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The race screen and the keeper of the race's flow: the start panel, the ready countdown, the
/// running display (time, lives, boost bar, takings), pause, the game-over panel with its revive ad,
/// the finish panel with its double ad, the result handed to the station and the way back.
/// </summary>
public sealed class MGFormulaOneUI : Component, IUpdate
{
    /// <summary>Seconds of the ready countdown before the race runs (again).</summary>
    public const float ReadyTime = 3.2f;

    /// <summary>Seconds the road rolls on after the last life, before the race stops.</summary>
    public const float OverStopDelay = 0.3f;

    const int AcquireTips = 5;
    /// <summary>
    /// Must equal the sum of the legs in Hop: 0.2 + 0.2 + 0.1 + 0.1 seconds.
    /// </summary>
    const float TipTime = 0.6f;
    /// <summary>
    /// Texts for 0 to 999 are made once, so the running display need not build a new string at each
    /// change; larger values are formatted on demand by Whole.
    /// </summary>
    static readonly string[] wholeNumbers = WholeNumbers(1000);

    public required SceneObject controlLayer { get; init; }
    public required Transform detailUILayer { get; init; }
    public required SceneObject detailUIBlackBg { get; init; }
    public required Button startGameBtn { get; init; }
    public required Button exitGameBtn { get; init; }
    public required Button menuContinueBtn { get; init; }
    public required Button menuExitBtn { get; init; }
    public required Button overReviveBtn { get; init; }
    public required Button overExitBtn { get; init; }
    public required Button winExitBtn { get; init; }
    public required Button winDoubleBtn { get; init; }
    public required I18TextProxy diamondText { get; init; }
    public required I18TextProxy coinText { get; init; }
    public required I18TextProxy overDiamondText { get; init; }
    public required I18TextProxy overCoinText { get; init; }
    public required I18TextProxy winDiamondText { get; init; }
    public required I18TextProxy winCoinText { get; init; }
    public required I18TextProxy progressText { get; init; }
    public required Text readyCountText { get; init; }
    public required Transform playerLifeTran { get; init; }
    public required Image accStatusSlider { get; init; }
    public required Image accStatusSliderEX { get; init; }
    public required SceneObject accMaxMark { get; init; }
    public required RectTransform acquireLayer { get; init; }
    public required Func<RectTransform, RectTransform> acquireItem { get; init; }
    public required Sprite coinSprite { get; init; }
    public required Sprite diamondSprite { get; init; }

    /// <summary>The player left the race; raised once.</summary>
    public event Action? onClickEndGameBtnEvent;

    MGFormulaOneSetting setting = null!;
    MGFormulaOneControl control = null!;
    IGameWorld gameWorld = null!;
    IMiniGameDataService dataService = null!;
    IADServer adServer = null!;
    readonly Queue<AcquireTip> acquirePool = new();
    readonly List<AcquireTip> acquireList = new();
    /// <summary>
    /// What FlushUI last showed, one entry for each state from Start to Finish. It lets a panel pop
    /// only when it newly appears.
    /// </summary>
    readonly bool[] panelShown = new bool[5];
    Action<bool> collideHandler = null!;
    Action collectDiamondHandler = null!, collectCoinHandler = null!, gameEndHandler = null!;
    /// <summary>
    /// Set once Start has subscribed, so OnDestroy leaves the ad server alone if Start never ran.
    /// </summary>
    bool subscribedToAds;
    bool subscribedToControl;
    /// <summary>
    /// Raised by the back key and consumed by the next Update, so the pause happens within the
    /// frame's own update.
    /// </summary>
    bool backPressed;
    float readyLeft;
    /// <summary>
    /// No countdown value from zero up equals -1, so the first refresh writes the text.
    /// </summary>
    int shownSeconds = -1;

    public MGFormulaOneData? curData { get; private set; }
    /// <summary>
    /// Reads Playing, the enum's zero value, until Start sets the first real state.
    /// </summary>
    public MGFormulaOneState curState { get; private set; }
    public int diamondQuantity { get; private set; }
    public double coinQuantity { get; private set; }
    public bool isExit { get; private set; }
    /// <summary>
    /// Steering per unit of drag: moving the finger by 0.5 world units steers the car by 1.
    /// </summary>
    public float controlScale { get; init; } = 2f;
    float dragPosX;
    /// <summary>
    /// The camera's local height, used by WorldX as the depth at which a screen point is turned
    /// into a world point.
    /// </summary>
    float cameraPosY;
    bool isDrag;

    /// <summary>
    /// Has to run before Start, which already calls the ad server, the data service and the
    /// control.
    /// </summary>
    void InitDP(MGFormulaOneSetting setting, MGFormulaOneControl control, IGameWorld gameWorld, IMiniGameDataService dataService, IADServer adServer)
    {
        this.setting = setting;
        this.control = control;
        this.gameWorld = gameWorld;
        this.dataService = dataService;
        this.adServer = adServer;
    }

    protected override void Start()
    {
        collideHandler = OnCollideCar;
        collectDiamondHandler = OnCollectDiamond;
        collectCoinHandler = OnCollectCoin;
        gameEndHandler = OnGameEnd;

        startGameBtn.OnClick.AddListener(OnStartClick);
        menuContinueBtn.OnClick.AddListener(OnContinueClick);
        // The click only asks for the ad. The revive itself is granted in OnADFinished, once the
        // ad is reported as valid.
        overReviveBtn.OnClick.AddListener(() => adServer.PlayAD(ADPlacementEnum.FOneRecover));
        winDoubleBtn.OnClick.AddListener(() => adServer.PlayAD(ADPlacementEnum.FOneDoubleReward));
        exitGameBtn.OnClick.AddListener(ExitGame);
        menuExitBtn.OnClick.AddListener(ExitGame);
        overExitBtn.OnClick.AddListener(ExitGame);
        winExitBtn.OnClick.AddListener(ExitGame);
        adServer.onADFinishedEvent += OnADFinished;
        subscribedToAds = true;
        BackKey.Current.Pressed += OnBackKey;
        var app = Runtime.Current.App;
        app.FocusChanged += OnFocusChanged;
        app.Paused += OnAppPaused;

        cameraPosY = Camera.Main?.Transform.LocalPosition.Y ?? 10f;
        // Data of another type, or none, leaves this null; the race still runs, but OnCollectCoin
        // then ignores coins.
        curData = dataService.GetMiniGameData() as MGFormulaOneData;
        for (var i = 0; i < AcquireTips; i++)
        {
            var tip = acquireItem(acquireLayer);
            tip.SceneObject.SetActive(false);
            acquirePool.Enqueue(new AcquireTip(tip, tip.GetChild(0).SceneObject.GetComponent<Image>()));
        }

        // The state comes first, because the progress refresh below works only in Start and
        // Playing, and empties the boost bar only in Start.
        SetFormulaOneState(MGFormulaOneState.Start);
        UpdateProgressSlider();
        UpdatePlayerLift(true);
        isDrag = false;
    }

    protected override void OnDestroy()
    {
        if (subscribedToAds) adServer.onADFinishedEvent -= OnADFinished;
        subscribedToAds = false;
        UnsubscribeControl();
        // The runtime may already be gone when the scene is torn down, and then there is nothing
        // left to unsubscribe from.
        if (Runtime.CurrentOrNull is { } rt)
        {
            rt.System<BackKey>().Pressed -= OnBackKey;
            rt.App.FocusChanged -= OnFocusChanged;
            rt.App.Paused -= OnAppPaused;
        }
        // Walks from the last child down, so removing one does not shift those still to be
        // visited.
        for (var i = acquireLayer.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(acquireLayer.GetChild(i).SceneObject);
        acquirePool.Clear();
        acquireList.Clear();
    }

    public void Update()
    {
        UpdateProgressSlider();
        UpdateReadyCount();
        UpdateAcquireTips(Time.DeltaTime);
        if (!backPressed) return;
        backPressed = false;
        PauseGame();
    }

    // ---- flow -------------------------------------------------------------------------------

    public void SetFormulaOneState(MGFormulaOneState state)
    {
        // Set before the rest, since FlushUI picks the panel from it.
        curState = state;
        controlLayer.SetActive(state is MGFormulaOneState.Playing or MGFormulaOneState.Ready);
        detailUIBlackBg.SetActive(state is MGFormulaOneState.Start or MGFormulaOneState.Over or MGFormulaOneState.Finish);
        if (state is MGFormulaOneState.Over or MGFormulaOneState.Finish) RecordGameResult();
        // Only the pause and the two result panels pop in; the start and countdown panels simply
        // appear.
        FlushUI(state is MGFormulaOneState.Suspend or MGFormulaOneState.Over or MGFormulaOneState.Finish);
    }

    /// <summary>
    /// Passes the run's totals, not what was added since the last call. It can be called several
    /// times in one run: on game over, for pickups just after it, on the finish and after the
    /// double reward.
    /// </summary>
    void RecordGameResult() => dataService.RecordMiniGameResult(MiniGameType.FormulaOne, diamondQuantity, coinQuantity);

    void FlushUI(bool pop)
    {
        var diamonds = Whole(diamondQuantity);
        diamondText.text = diamonds;
        overDiamondText.text = diamonds;
        winDiamondText.text = diamonds;
        // Rounds for display only, with halves going to the even number: 2.5 shows as 2 and 3.5 as
        // 4. The stored total keeps its fraction.
        var coins = NumberFormat.collectNumberToString(Math.Round(coinQuantity, MidpointRounding.ToEven));
        coinText.text = coins;
        overCoinText.text = coins;
        winCoinText.text = coins;

        for (var i = 0; i < detailUILayer.ChildCount && i < panelShown.Length; i++)
        {
            var panel = detailUILayer.GetChild(i);
            // Child i belongs to state i + 1, so Ready, which is 2, shows child 1, and Playing,
            // which is 0, shows none. The order of the panels must follow the enum.
            var show = (int)curState == i + 1;
            var wasShown = panelShown[i];
            panelShown[i] = show;
            if (panel.SceneObject.ActiveSelf != show) panel.SceneObject.SetActive(show);
            if (!pop || !show || wasShown) continue;
            var frame = panel.Find("Frame") ?? panel;
            // A pop still running would fight the new one over the same scale, so it is stopped
            // before the frame shrinks to zero.
            Tween.KillTweensOf(frame);
            frame.LocalScale = Vector3.Zero;
            Tween.Scale(frame, 1f, 0.2f).SetEase(Ease.OutBack).SetTarget(frame);
        }
    }

    void OnStartClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        EnterReady(StartRun);
    }

    /// <summary>
    /// Runs when the countdown ends. The totals are cleared before the state changes, because that
    /// change prints them.
    /// </summary>
    void StartRun()
    {
        control.StartGame();
        SubscribeControl();
        diamondQuantity = 0;
        coinQuantity = 0;
        isExit = false;
        SetFormulaOneState(MGFormulaOneState.Playing);
        UpdateProgressSlider();
        UpdatePlayerLift(false);
        // OnADFinished switches this off after doubling, so each new run has to switch it on
        // again.
        winDoubleBtn.Interactable = true;
    }

    /// <summary>The countdown; the race runs when it ends.</summary>
    void EnterReady(Action then)
    {
        // The timer decides when the race runs, while readyLeft only feeds the number on screen.
        // Both start from ReadyTime.
        SetFormulaOneState(MGFormulaOneState.Ready);
        readyLeft = ReadyTime;
        TimerUtil.AttachTimer(this, ReadyTime, then);
    }

    /// <summary>
    /// Used after a pause and after a revive alike; unlike StartRun it keeps the takings.
    /// </summary>
    void Resume()
    {
        control.StopPlayGame(false);
        SetFormulaOneState(MGFormulaOneState.Playing);
    }

    public void PauseGame()
    {
        // The back key, a lost focus and an app pause may arrive together; the first leaves
        // Playing, and the rest end here.
        if (curState != MGFormulaOneState.Playing) return;
        control.StopPlayGame(true);
        SetFormulaOneState(MGFormulaOneState.Suspend);
    }

    void OnContinueClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        EnterReady(Resume);
    }

    void ExitGame()
    {
        // All four exit buttons lead here. The flag is set before the event is raised, so a
        // handler or a second click cannot leave twice.
        if (isExit) return;
        isExit = true;
        onClickEndGameBtnEvent?.Invoke();
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        gameWorld.ReturnMapByMinigame();
        dataService.SetMiniGameData(null);
    }

    void OnBackKey() => backPressed = true;

    void OnFocusChanged(bool focused)
    {
        if (!focused) PauseGame();
    }

    void OnAppPaused(bool paused)
    {
        if (paused) PauseGame();
    }

    // ---- the race's events -------------------------------------------------------------------

    void SubscribeControl()
    {
        // A second subscription would count every pickup twice.
        if (subscribedToControl) return;
        control.onCollectDiamond += collectDiamondHandler;
        control.onCollectCoin += collectCoinHandler;
        control.onCollideCar += collideHandler;
        control.onGameEnd += gameEndHandler;
        subscribedToControl = true;
    }

    void UnsubscribeControl()
    {
        if (!subscribedToControl) return;
        control.onCollectDiamond -= collectDiamondHandler;
        control.onCollectCoin -= collectCoinHandler;
        control.onCollideCar -= collideHandler;
        control.onGameEnd -= gameEndHandler;
        subscribedToControl = false;
    }

    void OnCollectDiamond()
    {
        var boosting = control.GetIsAccTime();
        // A diamond counts double while boosting, and only then does a tip pop up.
        diamondQuantity += boosting ? 2 : 1;
        if (boosting) ShowAcquireTip(control.GetPlayerCarPos(), diamondSprite);
        AfterPickup();
    }

    void OnCollectCoin()
    {
        if (curData == null) return;
        var boosting = control.GetIsAccTime();
        // Two while boosting, 1.5 with some boost power left, otherwise 1. With an income of 10 a
        // second and a multiple of 2, a coin brings 40, 30 or 20.
        var factor = boosting ? 2 : control.GetCurAccPower() > 0 ? 1.5 : 1;
        coinQuantity += factor * (curData.incomeBySecond * setting.CoinMultiple);
        if (boosting) ShowAcquireTip(control.GetPlayerCarPos(), coinSprite);
        AfterPickup();
    }

    void AfterPickup()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_DIAMOND_ARRIVE, SceneObject);
        FlushUI(false);
        // The road rolls on for a moment after the last life; what is picked then is shown, so it is paid.
        if (curState == MGFormulaOneState.Over) RecordGameResult();
    }

    void OnCollideCar(bool noLifeLeft)
    {
        UpdatePlayerLift(false);
        AudioMgr.PostEvent(EVENTS.PLAY_CAR_CRASH, SceneObject);
        // The road still rolls after the last life, so another crash may come in; it must not
        // enter Over again or start a second timer.
        if (!noLifeLeft || curState == MGFormulaOneState.Over) return;
        SetFormulaOneState(MGFormulaOneState.Over);
        TimerUtil.AttachTimer(this, OverStopDelay, () =>
        {
            // A revive within the delay has already moved the state on, and the race must not be
            // stopped then.
            if (curState == MGFormulaOneState.Over) control.StopPlayGame(true);
        });
    }

    void OnGameEnd()
    {
        AudioMgr.PostEvent(EVENTS.PLAY_STAR_COLLECT, SceneObject);
        // Unsubscribed before the result is recorded, so later pickups and crashes cannot alter a
        // finished run.
        UnsubscribeControl();
        SetFormulaOneState(MGFormulaOneState.Finish);
    }

    void OnADFinished(ADCloseMsg msg)
    {
        if (!msg.validity) return;
        switch (msg.placement)
        {
            // The button's own flag marks whether the reward is still open: 7 diamonds become 14,
            // and a repeated ad message does not make them 28.
            case ADPlacementEnum.FOneDoubleReward when curState == MGFormulaOneState.Finish && winDoubleBtn.Interactable:
                diamondQuantity *= 2;
                coinQuantity *= 2;
                RecordGameResult();
                winDoubleBtn.Interactable = false;
                FlushUI(false);
                break;
            case ADPlacementEnum.FOneRecover when curState == MGFormulaOneState.Over:
                // The control is reset before the hearts are redrawn, since they are read from it.
                // The race resumes only after a new countdown.
                control.ResetMiniGame();
                UpdatePlayerLift(false);
                EnterReady(Resume);
                break;
        }
    }

    // ---- the running display -----------------------------------------------------------------

    void UpdateProgressSlider()
    {
        // In the other states the clock and the bar keep their last values.
        if (curState is not (MGFormulaOneState.Start or MGFormulaOneState.Playing)) return;
        // Rounded up, so 12.1 shows as 13 and a part of a second still counts as one.
        var seconds = (int)MathF.Ceiling(control.GetCurRunProgress());
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            progressText.text = Whole(seconds);
        }
        if (curState == MGFormulaOneState.Start)
        {
            accStatusSlider.FillAmount = 0;
            accStatusSliderEX.FillAmount = 0;
            if (accMaxMark.ActiveSelf) accMaxMark.SetActive(false);
            return;
        }
        var r = control.GetCurAccPower();
        var boosting = control.GetIsAccTime();
        // The power fills one of two bars, the boosting one or the ordinary one, and the other is
        // emptied.
        accStatusSlider.FillAmount = boosting ? 0 : r;
        accStatusSliderEX.FillAmount = boosting ? r : 0;
        if (accMaxMark.ActiveSelf != boosting) accMaxMark.SetActive(boosting);
    }

    void UpdateReadyCount()
    {
        if (curState != MGFormulaOneState.Ready) return;
        readyLeft -= Time.DeltaTime;
        // The 0.2 leaves time for the start word. With 2.5 left the text is 3, with 1.1 it is 1,
        // and with 0.15 the count is 0 and the word shows.
        var count = (int)MathF.Ceiling(readyLeft - 0.2f);
        var text = count > 0 ? Whole(count) : "出发!";
        if (readyCountText.Value != text) readyCountText.Value = text;
    }

    void UpdatePlayerLift(bool isInitial)
    {
        var n = control.GetCurLife(isInitial);
        for (var i = 0; i < playerLifeTran.ChildCount; i++)
        {
            var life = playerLifeTran.GetChild(i).SceneObject;
            // The comparison i < n binds tighter than the inequality, so this asks whether the
            // icon's state differs from the wanted one. Two lives light icons 0 and 1.
            if (life.ActiveSelf != i < n) life.SetActive(i < n);
        }
    }

    // ---- steering ----------------------------------------------------------------------------

    public void OnBeginDrag(Vector2 screen)
    {
        // A drag may begin during the countdown and carry on into the race.
        if (curState is not (MGFormulaOneState.Playing or MGFormulaOneState.Ready)) return;
        dragPosX = WorldX(screen);
        isDrag = true;
    }

    public void OnDrag(Vector2 screen)
    {
        if (!isDrag) return;
        var x = WorldX(screen);
        // Sends the movement since the last call, not since the drag began, so dragPosX has to be
        // moved on afterwards.
        control.SetPlayerControl((x - dragPosX) * controlScale);
        dragPosX = x;
    }

    public void OnEndDrag() => isDrag = false;

    float WorldX(Vector2 screen)
    {
        var camera = Camera.Main;
        // With no camera each point gives 0, so a drag moves nothing.
        if (camera == null) return 0;
        return camera.ViewportToWorldPoint(new Vector3(screen.X / DesignSpace.Width, screen.Y / DesignSpace.Height, cameraPosY)).X;
    }

    // ---- pop-up tips -------------------------------------------------------------------------

    void ShowAcquireTip(Vector3 carPosition, Sprite sprite)
    {
        // When all tips are in use the longest-running one is cut short and reused, so a sixth
        // pickup still gets its tip.
        if (acquirePool.Count == 0 && acquireList.Count > 0) ReturnOldestTip();
        if (!acquirePool.TryDequeue(out var tip)) return;
        acquireList.Add(tip);
        tip.rect.SceneObject.SetActive(true);
        tip.image.Sprite = sprite;
        var camera = Camera.Main;
        var viewport = camera != null ? camera.WorldToViewportPoint(carPosition) : new Vector3(0.5f, 0.3f, 0);
        tip.start = new Vector2(viewport.X * DesignSpace.Width, viewport.Y * DesignSpace.Height - 50);
        tip.age = 0;
        tip.rect.AnchoredPosition = tip.start;
    }

    /// <summary>Up 60 and back, then up 10 and back, each leg easing out.</summary>
    void UpdateAcquireTips(float dt)
    {
        // Tips are appended as they start and last equally long, so the oldest is first. When tip
        // i has expired, those before it have too; removing the first each time, while i counts
        // down, therefore returns as many as have expired.
        for (var i = acquireList.Count - 1; i >= 0; i--)
        {
            var tip = acquireList[i];
            tip.age += dt;
            if (tip.age >= TipTime)
            {
                ReturnOldestTip();
                continue;
            }
            tip.rect.AnchoredPosition = tip.start + new Vector2(0, Hop(tip.age));
        }
    }

    /// <summary>
    /// Each leg is scaled to run from 0 to 1. At 0.1 the first leg is halfway and gives 60 × 0.875
    /// = 52.5; at 0.3 the way back gives 7.5.
    /// </summary>
    static float Hop(float t)
    {
        if (t < 0.2f) return 60f * OutCubic(t / 0.2f);
        if (t < 0.4f) return 60f * (1f - OutCubic((t - 0.2f) / 0.2f));
        if (t < 0.5f) return 10f * OutCubic((t - 0.4f) / 0.1f);
        return 10f * (1f - OutCubic((t - 0.5f) / 0.1f));
    }

    static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }

    /// <summary>
    /// Needs at least one running tip; both callers make sure of that.
    /// </summary>
    void ReturnOldestTip()
    {
        var oldest = acquireList[0];
        acquireList.RemoveAt(0);
        oldest.rect.SceneObject.SetActive(false);
        acquirePool.Enqueue(oldest);
    }

    /// <summary>
    /// The unsigned cast turns a negative value into a huge one, so a single comparison keeps both
    /// negative and too large values out of the table.
    /// </summary>
    static string Whole(int value) => (uint)value < (uint)wholeNumbers.Length ? wholeNumbers[value] : value.ToString(CultureInfo.InvariantCulture);

    static string[] WholeNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++) numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        return numbers;
    }

    /// <summary>One pop-up tip and where its hop started.</summary>
    sealed class AcquireTip(RectTransform rect, Image? image)
    {
        public readonly RectTransform rect = rect;
        public readonly Image image = image ?? throw new InvalidOperationException("a pickup tip needs a picture as its first child");
        public Vector2 start;
        public float age;
    }
}
