/*
 * Shows the current mission in a panel and can send the player to the map where the mission is
 * played. InitDP has to run before OnCreated, which subscribes to the mission manager. From then
 * on OnShow and the manager's two update events lead to Refresh, which reads the mission anew and
 * rewrites the widgets from it. The mission read there stays in missionInfo, and OnSkipClick works
 * from that copy when the player asks for the jump.
 */
using System.Globalization;
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Data.Config.Goals;
using Tarnwick.Game.Framework.Loading;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Map;

namespace Tarnwick.Game.Goals.Missions;

/// <summary>
/// The mission panel: the current mission, how far it is, its reward, and for a mission of another
/// map the way there (only once that map is unlocked).
/// </summary>
public sealed class MissionUI : BasePanelUI
{
    IUIControl uictl = null!;
    IMissionManager missionMgr = null!;
    MissionControl missionCtl = null!;
    TipsControl tipctl = null!;
    IMapManage mapMgr = null!;
    ICrossSceneOpenUI crossScene = null!;
    ClientSetting clientSetting = null!;
    /// <summary>
    /// True from the end of OnCreated until OnDestroy. A panel destroyed before OnCreated ran may
    /// have no manager yet, so OnDestroy must not touch missionMgr then.
    /// </summary>
    bool listening;

    /// <summary>The widest the words can run inside the panel.</summary>
    const float MaxUnderline = 800;

    public required Button closeBtn { get; init; }
    public required Button skipBtn { get; init; }
    public required Text skipBtnText { get; init; }
    public required Text missionDesc { get; init; }
    public required Text missionProgress { get; init; }
    public required RectTransform descLineTran { get; init; }
    public required Text skipMapText { get; init; }
    public required SceneObject skipMapHolder { get; init; }
    public required SceneObject progressMark { get; init; }
    public required SceneObject progressTick { get; init; }
    public required Button diamondBtn { get; init; }
    public required Text diamondCount { get; init; }
    public required Button starBtn { get; init; }
    public required Text starCount { get; init; }

    /// <summary>
    /// The mission read by the last Refresh, or null when there was none. Updates that arrive while
    /// the panel is inactive leave it as it was until the next OnShow.
    /// </summary>
    public MissionInfo? missionInfo { get; private set; }

    public void InitDP(IUIControl uictl, IMissionManager missionMgr, MissionControl missionCtl, TipsControl tipctl, IMapManage mapMgr,
        ICrossSceneOpenUI crossScene, ClientSetting clientSetting)
    {
        this.uictl = uictl;
        this.missionMgr = missionMgr;
        this.missionCtl = missionCtl;
        this.tipctl = tipctl;
        this.mapMgr = mapMgr;
        this.crossScene = crossScene;
        this.clientSetting = clientSetting;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        skipBtn.OnClick.AddListener(OnSkipClick);
        diamondBtn.OnClick.AddListener(() => tipctl.SetItemInfoTip(diamondBtn.Transform, i18nUtil.GetText("钻石"), null));
        starBtn.OnClick.AddListener(() => tipctl.SetItemInfoTip(starBtn.Transform, i18nUtil.GetText("星星"), null));
        // Both events share one handler, because a new mission and new progress are drawn by the
        // same full Refresh. Each needs its matching removal in OnDestroy, or the manager would go
        // on calling a destroyed panel.
        missionMgr.onUpdateMissionInfo += OnMissionChangeCB;
        missionMgr.onUpdateMissionProgress += OnMissionChangeCB;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        missionMgr.onUpdateMissionInfo -= OnMissionChangeCB;
        missionMgr.onUpdateMissionProgress -= OnMissionChangeCB;
        listening = false;
    }

    protected override void OnShow(bool shutAnim) => Refresh();

    void OnMissionChangeCB()
    {
        // Skipping the update while hidden loses nothing, since OnShow runs a full Refresh.
        if (SceneObject.ActiveInHierarchy) Refresh();
    }

    void Refresh()
    {
        missionInfo = missionMgr.GetCurMissionInfo();
        // Both reward buttons start hidden on each pass, so a reward of the previous mission
        // cannot stay visible when the new one lacks it or when there is no mission.
        diamondBtn.SceneObject.SetActive(false);
        starBtn.SceneObject.SetActive(false);
        if (missionInfo == null)
        {
            skipBtn.SceneObject.SetActive(false);
            missionDesc.Value = " ";
            missionProgress.Value = "";
            progressMark.SetActive(false);
            // Only the width goes to zero; the height of the line is kept, here and in the normal
            // case below.
            descLineTran.SizeDelta = new Vector2(0, descLineTran.SizeDelta.Y);
            skipMapText.Value = " ";
            skipMapHolder.SetActive(false);
            return;
        }
        var config = missionInfo.config;
        var reward = config.reward;
        // The setting picks which of the two diamond amounts is written. Whether the button
        // appears is decided by reward.diamond alone.
        var diamonds = clientSetting.isInPurchasing ? reward.payDiamond : reward.diamond;
        if (reward.diamond > 0)
        {
            diamondBtn.SceneObject.SetActive(true);
            diamondCount.Value = "x" + diamonds.ToString(CultureInfo.InvariantCulture);
        }
        if (reward.star > 0)
        {
            starBtn.SceneObject.SetActive(true);
            starCount.Value = "x" + reward.star.ToString(CultureInfo.InvariantCulture);
        }

        missionDesc.Value = missionCtl.GetMissionDescStr(config);
        var progress = MissionControl.GetMissionProgressStr(config, missionInfo.progress);
        // The underline runs under the words, measured on one line and kept within the panel.
        var underline = Math.Min(missionDesc.PreferredWidth, MaxUnderline);
        // An empty progress string marks a mission without a count to show: the mark takes the
        // place of the text, and its tick is on as soon as the state is anything but Executing.
        if (string.IsNullOrEmpty(progress))
        {
            progressMark.SetActive(true);
            progressTick.SetActive(missionInfo.state != MissionState.Executing);
            missionProgress.SceneObject.SetActive(false);
        }
        else
        {
            progressMark.SetActive(false);
            missionProgress.SceneObject.SetActive(true);
            missionProgress.Value = progress;
        }
        descLineTran.SizeDelta = new Vector2(Math.Max(0, underline), descLineTran.SizeDelta.Y);

        // Both the map label and the jump button depend on this lookup. When it finds no map, the
        // else branch hides them, which also clears what an earlier mission left there.
        if (missionCtl.TryGetMissionMapInfo(config, out var map) && map != null)
        {
            var name = i18nUtil.GetText(map.detail.mapName);
            skipMapText.Value = name;
            skipMapHolder.SetActive(true);
            skipBtn.SceneObject.SetActive(true);
            // The map name inside the button text takes the colour of skipMapText, converted to a
            // hex tag, so recolouring that label recolours the button's name too.
            skipBtnText.Value = i18nUtil.Format("跳转至{0}", ColorUtil.SetTextColor(name, "#" + ColorUtil.ToHexRgba(ToVector(skipMapText.Color))));
        }
        else
        {
            skipMapText.Value = " ";
            skipMapHolder.SetActive(false);
            skipBtn.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Scales byte channels to the 0 to 1 range that ToHexRgba is given: 255 becomes 1 and 51
    /// becomes 0.2.
    /// </summary>
    static Vector4 ToVector(SkiaSharp.SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    void OnSkipClick()
    {
        if (missionInfo == null || !missionCtl.TryGetMissionMapInfo(missionInfo.config, out var map) || map == null) return;
        // The unlock state is read at the click, not at Refresh, so a map unlocked in between
        // counts. For a locked map the method ends before the sound and the scene change.
        if (!mapMgr.GetMapData(map.mapID).unlockMap) return;
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        crossScene.OpenUI(map.mapID, UINameEnum.MainUI, null);
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uictl.CloseUI(UINameEnum.Mission, SwitchUIStyleEnum.Synchro);
    }
}
