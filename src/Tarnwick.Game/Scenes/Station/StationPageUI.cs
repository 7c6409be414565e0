using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Scenes.Station;

/// <summary>
/// The station's main page: the money and diamond counters and the settings button over the
/// station. Its empty middle takes no taps, so the station under it can be dragged and zoomed.
/// </summary>
public sealed class StationPageUI : BasePanelUI
{
    IUIControl? uiCtl;

    public required Button settingBtn { get; init; }

    void InitDP(IUIControl uiCtl) => this.uiCtl = uiCtl;

    protected override void Awake() => settingBtn.OnClick.AddListener(OnSettingClick);

    void OnSettingClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        uiCtl?.OpenUI(UINameEnum.Setting, null, SwitchUIStyleEnum.Synchro);
    }
}
