using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Goals.Progress;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>
/// The main screen over the station, up for the whole stay: the counters, the menu row and the side
/// buttons that open the game's other screens. Its empty middle takes no taps, so the station under
/// it is dragged, zoomed and tapped as if the page were not there. The menu row's highlight follows
/// the screen opened from it and goes out when that screen closes.
/// </summary>
public sealed class MainPageUI : BasePanelUI
{
    IUIControl uictl = null!;
    GameProgressMgr progressMgr = null!;
    ClientSetting clientSetting = null!;
    IMainPageMiniGame? miniGameMgr;
    bool subscribed;

    public required Button diamondBtn { get; init; }
    public required SceneObject diamondAddImg { get; init; }
    public required Button shopBtn { get; init; }
    public required Button repositoryBtn { get; init; }
    public required Button settingBtn { get; init; }
    public required Button messageBtn { get; init; }
    public required Button logEventBtn { get; init; }
    public required Button vehicleBtn { get; init; }
    public required Button adBtn { get; init; }
    public required Button mapBtn { get; init; }
    public required Button signInBtn { get; init; }
    public required Button companyBtn { get; init; }
    public required Button miniGameBtn { get; init; }
    public required Button missionBtn { get; init; }
    public required Button giftCodeBtn { get; init; }

    /// <summary>The to-do prompt's button; the to-do view on it shows the prompt and handles its tap.</summary>
    public required Button todoBtn { get; init; }

    /// <summary>The menu button lit now; none at first and after its screen has closed.</summary>
    public MenuButton? lightUpButton { get; private set; }

    public void InitDP(IUIControl uictl, GameProgressMgr progressMgr, ClientSetting clientSetting, IMainPageMiniGame miniGameMgr)
    {
        this.uictl = uictl;
        this.progressMgr = progressMgr;
        this.clientSetting = clientSetting;
        this.miniGameMgr = miniGameMgr;
    }

    protected override void OnCreated()
    {
        diamondBtn.OnClick.AddListener(OnDiamondClick);
        shopBtn.OnClick.AddListener(() => OpenFromMenu(shopBtn, UINameEnum.Shop, SwitchUIStyleEnum.Synchro));
        repositoryBtn.OnClick.AddListener(() => OpenFromMenu(repositoryBtn, UINameEnum.Respository, SwitchUIStyleEnum.Synchro));
        settingBtn.OnClick.AddListener(() => Open(UINameEnum.Setting, SwitchUIStyleEnum.Synchro));
        messageBtn.OnClick.AddListener(() => Open(UINameEnum.Message, SwitchUIStyleEnum.Synchro));
        logEventBtn.OnClick.AddListener(OnLogEventClick);
        vehicleBtn.OnClick.AddListener(() => Open(UINameEnum.Vehicle, SwitchUIStyleEnum.Synchro));
        adBtn.OnClick.AddListener(() => OpenFromMenu(adBtn, UINameEnum.ETCAD, SwitchUIStyleEnum.Synchro));
        mapBtn.OnClick.AddListener(() => OpenFromMenu(mapBtn, UINameEnum.Map, SwitchUIStyleEnum.Loading));
        signInBtn.OnClick.AddListener(() => Open(UINameEnum.SignIn, SwitchUIStyleEnum.Synchro));
        companyBtn.OnClick.AddListener(() => Open(UINameEnum.Company, SwitchUIStyleEnum.Loading));
        miniGameBtn.OnClick.AddListener(() => Open(UINameEnum.MiniGame, SwitchUIStyleEnum.Synchro));

        uictl.OnHideUIEvent += OnHideUICB;
        progressMgr.onUnlcokFunctionEvent += OnUnlockFunctionCB;
        if (miniGameMgr != null) miniGameMgr.onSetMiniGame += OnSetMiniGameCB;
        subscribed = true;

        giftCodeBtn.SceneObject.SetActive(!clientSetting.GetCloseGiftCode());
        OnUnlockFunctionCB(GameProgressFunctionEnum.Shop, progressMgr.unlockFunctionSet.Contains(GameProgressFunctionEnum.Shop));
        OnSetMiniGameCB();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!subscribed) return;
        subscribed = false;
        uictl.OnHideUIEvent -= OnHideUICB;
        progressMgr.onUnlcokFunctionEvent -= OnUnlockFunctionCB;
        if (miniGameMgr != null) miniGameMgr.onSetMiniGame -= OnSetMiniGameCB;
    }

    void Open(UINameEnum ui, SwitchUIStyleEnum style)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uictl.OpenUI(ui, null, style);
    }

    void OpenFromMenu(Button button, UINameEnum ui, SwitchUIStyleEnum style)
    {
        Open(ui, style);
        // A screen this station does not have opens nothing, and a light with no screen would never go out.
        if (uictl is UIControl panels && panels.GetPanel(ui) == null) return;
        if (button.GetComponent<MenuButton>() is { } menu) LightUp(menu);
    }

    // The diamonds lead to the shop, so the counter is only a button once the shop is open to the player.
    void OnDiamondClick()
    {
        if (!progressMgr.unlockFunctionSet.Contains(GameProgressFunctionEnum.Shop)) return;
        Open(UINameEnum.Shop, SwitchUIStyleEnum.Synchro);
    }

    void OnLogEventClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        // False opens the panel on its task page rather than its event page.
        uictl.OpenUI(UINameEnum.TaskEvent, false, SwitchUIStyleEnum.Synchro);
        logEventBtn.GetComponent<Animator>()?.SetTrigger(LogButtonMotion.ClickLog);
    }

    /// <summary>Moves the highlight to <paramref name="button"/>: it arrives from the lit one's side, which lets go towards it.</summary>
    public void LightUp(MenuButton button)
    {
        var before = lightUpButton;
        button.PlayChoose(before);
        before?.PlayClose(button);
        lightUpButton = button;
    }

    void OnHideUICB(UINameEnum ui)
    {
        if (ui is not (UINameEnum.Shop or UINameEnum.Respository or UINameEnum.ETCAD or UINameEnum.Map)) return;
        if (lightUpButton == null) return;
        lightUpButton.PlayClose(null);
        lightUpButton = null;
    }

    void OnUnlockFunctionCB(GameProgressFunctionEnum function, bool state)
    {
        if (function != GameProgressFunctionEnum.Shop) return;
        shopBtn.SceneObject.SetActive(state);
        diamondAddImg.SetActive(state);
    }

    void OnSetMiniGameCB() => miniGameBtn.SceneObject.SetActive(miniGameMgr != null && miniGameMgr.GetCurMiniGame() != MiniGameType.None);

    /// <summary>
    /// The mission manager calls this through its own subscription: the button shows once a current
    /// mission exists, and the page never hides it again.
    /// </summary>
    public void RefreshMissionBtn(bool hasCurrentMission)
    {
        if (!missionBtn.SceneObject.ActiveSelf && hasCurrentMission) missionBtn.SceneObject.SetActive(true);
    }
}
