using Tarnwick.Engine.Injection;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Timers;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Framework.World;
using Tarnwick.Game.Toll.Currency;

namespace Tarnwick.Game.MiniGame;

/// <summary>
/// The station's side of the mini games: which game is on offer, the trip into a game's scene, and
/// the payout one second after the station is shown again. One per station scene, since it listens
/// to that scene's render switch.
/// </summary>
public sealed class MiniGameManager : Component, IMiniGameManager, IInitializable
{
    public const string DiamondTip = "在小游戏中获得{0}个钻石";
    public const string CoinTip = "在小游戏中获得{0}收入";

    /// <summary>Seconds between the station coming back and the winnings being paid.</summary>
    public const float PayoutDelay = 1f;

    IGameWorld gameWorld = null!;
    IMiniGameDataService dataService = null!;
    ISceneControl sceneControl = null!;
    ICurrencyManager currency = null!;
    TipsControl? tips;
    MiniGameType curGameType;
    bool subscribed;

    public event Action? onSetMiniGame;
    public event Action<MiniGameType>? onPlayMiniGame;

    void InitDP(IUIControl uictl, IGameWorld gameWorld, IMiniGameDataService dataService, ISceneControl sceneControl, ICurrencyManager currency, TipsControl tips)
    {
        this.gameWorld = gameWorld;
        this.dataService = dataService;
        this.sceneControl = sceneControl;
        this.currency = currency;
        this.tips = tips;
    }

    /// <summary>A result that waited across a map switch is paid in the new station.</summary>
    public void Initialize() => CheckMiniGameResult();

    protected override void Start()
    {
        sceneControl.onChangeRenderEvent += OnChangeRenderEventCB;
        subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (subscribed) sceneControl.onChangeRenderEvent -= OnChangeRenderEventCB;
        subscribed = false;
    }

    public MiniGameType GetCurMiniGame() => curGameType;

    public bool GetIsInitialGame() => dataService.GetIsInitialGame();

    public void SetCurMiniGame(MiniGameType type)
    {
        curGameType = type;
        onSetMiniGame?.Invoke();
    }

    public void PlayMiniGame(MiniGameType gameType, object? data)
    {
        var world = gameWorld as GameWorld;
        // A switch already running would drop the call: drop it here whole, so the game that may be
        // starting keeps its input and the offer stays for another try.
        if (world is { switchMapLock: true }) return;
        dataService.SetMiniGameData(data);
        gameWorld.OpenMinigameScene(gameType);
        if (world is { switchMapLock: false })
        {
            // No such scene, so nothing opens: without this the station would wait for a game that
            // never comes, its props and music stuck in game mode.
            dataService.SetMiniGameData(null);
            onPlayMiniGame?.Invoke(MiniGameType.None);
            return;
        }
        onPlayMiniGame?.Invoke(gameType);
        SetCurMiniGame(MiniGameType.None);
    }

    /// <summary>The station was hidden or shown; with no game running, it is back for good.</summary>
    public void OnChangeRenderEventCB(bool canRender)
    {
        if (dataService.GetMiniGameData() != null) return;
        CheckMiniGameResult();
        onPlayMiniGame?.Invoke(MiniGameType.None);
    }

    void CheckMiniGameResult()
    {
        if (!dataService.ExtractMiniGameResult(out var info) || info == null) return;
        TimerUtil.AttachTimer(this, PayoutDelay, () => Pay(info));
        SetCurMiniGame(MiniGameType.None);
    }

    void Pay(MiniGameInfo info)
    {
        var reason = info.miniGame.ToString();
        if (info.diamond > 0)
        {
            tips?.SetTip(i18nUtil.Format(DiamondTip, info.diamond), 0);
            currency.changeDiamond(info.diamond, reason);
        }
        if (info.coin > 0)
        {
            tips?.SetTip(i18nUtil.Format(CoinTip, NumberFormat.changeNumberToString(info.coin, 1)), 0);
            currency.changeMoney(info.coin, reason);
        }
    }
}
