using Tarnwick.Engine;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Platform.Compliance.Screens;

/// <summary>The notice that a minor's play time is over (or not yet begun); its only button quits.</summary>
public sealed class AntiAddictionNotifyUI : BasePanelUI
{
    public required Button confirmBtn { get; init; }

    protected override void OnCreated() => confirmBtn.OnClick.AddListener(OnConfirmClick);

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        Runtime.Current.App.Quit();
    }
}
