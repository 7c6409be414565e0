/*
 * Opens one panel through the controller given to InitDP when its object's Button is clicked;
 * until InitDP runs, a click only plays the sound.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;

namespace Tarnwick.Game.Framework.UI.MainPage;

/// <summary>A button that opens one panel, named where the button is laid out.</summary>
public sealed class OpenUIBtn : Component
{
    IUIControl? uiCtl;
    /// <summary>
    /// Stays null when Awake finds no Button, which tells OnDestroy there is nothing to remove.
    /// </summary>
    Action? onClick;

    public required UINameEnum ui { get; init; }

    public void InitDP(IUIControl uiCtl) => this.uiCtl = uiCtl;

    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button) return;
        onClick = OnClick;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick != null) GetComponent<Button>()?.OnClick.RemoveListener(onClick);
    }

    void OnClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        OpenUI();
    }

    /// <summary>
    /// Called directly, it opens the panel without the click sound.
    /// </summary>
    public void OpenUI() => uiCtl?.OpenUI(ui, null, SwitchUIStyleEnum.Synchro);
}
