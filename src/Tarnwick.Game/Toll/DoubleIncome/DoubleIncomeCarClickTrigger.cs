using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Framework.Cameras;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Toll.DoubleIncome;

/// <summary>On the double-income ad car: a tap while it waits opens the double-income panel.</summary>
public sealed class DoubleIncomeCarClickTrigger : Component, IClickTrigger
{
    IUIControl? uiControl;

    public bool CanClick { get; set; } = true;

    public void InitDP(IUIControl uiControl) => this.uiControl = uiControl;

    public bool CanBeClick() => CanClick;

    public void SetCanClick(bool canClick) => CanClick = canClick;

    public void OnClick()
    {
        if (!CanClick) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiControl?.OpenUI(UINameEnum.DoubleIncomeAD, null, SwitchUIStyleEnum.Synchro);
    }
}
