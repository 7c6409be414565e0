using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Map;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Goals.News;
using Tarnwick.Game.Toll.Booth;

namespace Tarnwick.Game.Goals.Todo;

/// <summary>
/// The main page's to-do button: one line saying the most useful thing to do next; a tap opens the
/// place to do it and drops that prompt, and the next one slides in.
/// </summary>
public sealed class ToDoBtnUI : SceneComponentBase
{
    public const string OpenTrigger = "OpenTodoBtn";
    public const string CloseTrigger = "CloseTodoBtn";

    ITodoMessageManager todoMessageManager = null!;
    IUIControl uiCtl = null!;
    MapConfig mapConfig = null!;
    IGatePanelOpener gatePanels = null!;
    bool listening;

    public required Button todoBtn { get; init; }
    public required Text messageText { get; init; }
    public Animator? animator { get; init; }

    /// <summary>The prompt on show, or nothing.</summary>
    public TodoMessage? showingMessage { get; private set; }

    // The prompt just tapped, until the button has shown what comes after it.
    TodoMessage? tappedMessage;

    public void InitDP(ITodoMessageManager todoMessageManager, IUIControl uiCtl, MapConfig mapConfig, IGatePanelOpener gatePanels)
    {
        this.todoMessageManager = todoMessageManager;
        this.uiCtl = uiCtl;
        this.mapConfig = mapConfig;
        this.gatePanels = gatePanels;
    }

    protected override void Awake()
    {
        base.Awake();
        todoBtn.OnClick.AddListener(OnTodoClick);
    }

    protected override void OnCreated()
    {
        todoMessageManager.OnMessageRefresh += OnMessageRefreshCB;
        listening = true;
        Refresh();
    }

    // The animator starts over hidden on every activation, so the prompt opens afresh.
    protected override void OnEnable()
    {
        if (!hasCreated) return;
        showingMessage = null;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (listening) todoMessageManager.OnMessageRefresh -= OnMessageRefreshCB;
        listening = false;
    }

    void OnMessageRefreshCB(int count)
    {
        if (SceneObject.ActiveInHierarchy) Refresh();
    }

    void Refresh()
    {
        var before = showingMessage ?? tappedMessage;
        var replacesTapped = tappedMessage != null;
        tappedMessage = null;
        showingMessage = todoMessageManager.GetTopestMessage();
        var text = showingMessage == null ? "" : TextOf(showingMessage);
        if (string.IsNullOrEmpty(text))
        {
            messageText.Enabled = false;
            // Folding away what is already hidden would flash it.
            if (before != null) Trigger(CloseTrigger);
            return;
        }
        messageText.Enabled = true;
        messageText.Value = text;
        if (before == null || replacesTapped) Trigger(OpenTrigger);
    }

    void Trigger(string trigger)
    {
        if (animator?.Controller != null && animator.SceneObject.ActiveInHierarchy) animator.SetTrigger(trigger);
    }

    /// <summary>The prompt in words.</summary>
    public string TextOf(TodoMessage message)
    {
        var first = message.messageInfo.Length > 0 ? message.messageInfo[0] : "";
        switch (message.todoMessageType)
        {
            case TodoMessageType.UpgradeGate: return i18nUtil.Format("{0}号收费岗位够钱升级了！", first);
            case TodoMessageType.UnlockGate: return i18nUtil.Format("{0}号收费岗位够钱开张了！", first);
            case TodoMessageType.NewEvent: return i18nUtil.GetText("新的事件发生了！");
            case TodoMessageType.UpgradeGateSkin: return i18nUtil.Format("{0}号收费岗位够钱建设了！", first);
            case TodoMessageType.UpgradeCityFinish:
                var city = message.messageInfo.Length > 1 && mapConfig.mapDict.TryGetValue(first, out var map) && map.cityDict.TryGetValue(message.messageInfo[1], out var info)
                    ? info.name : "";
                return i18nUtil.Format("{0}城市升级完成！", city);
            default:
                Log.Warning("Unknow MessageType");
                return "";
        }
    }

    void OnTodoClick()
    {
        var message = showingMessage;
        if (message == null) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        switch (message.todoMessageType)
        {
            case TodoMessageType.NewEvent:
                uiCtl.OpenTaskEventUI(true);
                break;
            case TodoMessageType.UpgradeCityFinish:
                uiCtl.OpenUI(UINameEnum.Map, null, SwitchUIStyleEnum.Loading);
                break;
            default:
                if (int.TryParse(message.messageInfo.Length > 0 ? message.messageInfo[0] : "", System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var no))
                    gatePanels.OpenGateUpgradeUI(no, GatePanelPage.Main);
                break;
        }
        // Only the prompt acted on goes: opening the event log may already have dropped it, and then
        // the next prompt must stay.
        showingMessage = null;
        tappedMessage = message;
        todoMessageManager.RemoveMessage(message.todoMessageType);
        // Nothing was left to remove: the list did not change, so the button is brought up to date here.
        if (tappedMessage != null) Refresh();
    }
}
