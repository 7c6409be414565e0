using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll;

/// <summary>A tappable scene object that opens one panel while it may be tapped; the ad cars and the plane use it.</summary>
public abstract class PanelClickTrigger : Component, IClickTrigger
{
    IUIControl? uiControl;

    public bool CanClick { get; set; } = true;

    /// <summary>The panel a tap opens.</summary>
    protected abstract UINameEnum Panel { get; }

    public void InitDP(IUIControl uiControl) => this.uiControl = uiControl;

    public bool CanBeClick() => CanClick;

    public void SetCanClick(bool canClick) => CanClick = canClick;

    public void OnClick()
    {
        if (!CanClick) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiControl?.OpenUI(Panel, null, SwitchUIStyleEnum.Synchro);
    }
}
