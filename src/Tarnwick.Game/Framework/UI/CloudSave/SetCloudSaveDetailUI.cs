/*
 * Runs the cloud save as a small state machine held in curExecutType. Choose moves from None to a
 * check state or back, OnConfirmClick moves from a check state to the matching transfer and calls
 * the service, and OnUpdateSaveCB returns to None with a tip. After each change ResetData redraws
 * the view from the state alone. InitDP must supply the service before the first Show, because
 * OnCreated subscribes to its event only once.
 */
using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Animation.Tweens;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI.Tips;
using Tarnwick.Game.Framework.Utils;
using Tarnwick.Game.Platform.Channel;

namespace Tarnwick.Game.Framework.UI.CloudSave;

/// <summary>
/// The cloud save inside the settings panel: upload or download, a confirmation first, a progress
/// line while the cloud works, and the result as a tip. The cloud service moves the save itself.
/// </summary>
public sealed class SetCloudSaveDetailUI : BaseUI
{
    /// <summary>
    /// The two check values show the confirmation box. Uploading and Downloading mean the request
    /// goes to the service, and OnUpdateSaveCB reacts only in these two.
    /// </summary>
    public enum ExecutType
    {
        None = 0,
        CheckUpload = 1,
        CheckDownload = 2,
        Uploading = 3,
        Downloading = 4,
    }

    public const string RecheckStr = "当前进行{0}操作\n请确认执行";
    public const string ExecutStr = "正在执行{0}，请稍候";
    public const string UploadWord = "上传";
    public const string DownloadWord = "下载";
    const float PopDuration = 0.4f;
    static readonly Vector4 WordColor = new(1, 0, 0, 1);

    readonly Action<bool> updateSave;
    ICloudServer? cloudServer;
    TipsControl? tipsCtl;
    /// <summary>
    /// True only after the event was subscribed, so OnDestroy removes nothing for a view that was
    /// never shown or had no service.
    /// </summary>
    bool listening;

    public SetCloudSaveDetailUI() => updateSave = OnUpdateSaveCB;

    public required Button closeBtn { get; init; }
    public required Button uploadBtn { get; init; }
    public required Button downloadBtn { get; init; }
    public required Button confirmBtn { get; init; }
    public required Button cancelBtn { get; init; }

    /// <summary>Lets taps through to the view's controls while its blocking is on.</summary>
    public required CanvasGroup clickMask { get; init; }

    public required SceneObject functionContent { get; init; }
    public required RectTransform recheckContent { get; init; }
    public required I18TextProxy recheckText { get; init; }
    public required SceneObject executContent { get; init; }
    public required I18TextProxy executText { get; init; }
    public required RectTransform contentTran { get; init; }

    public ExecutType curExecutType { get; private set; }

    /// <summary>
    /// Only stores the references; the subscription is made in OnCreated.
    /// </summary>
    public void InitDP(ICloudServer cloudServer, TipsControl tipsCtl)
    {
        this.cloudServer = cloudServer;
        this.tipsCtl = tipsCtl;
    }

    protected override void OnCreated()
    {
        closeBtn.OnClick.AddListener(OnCloseClick);
        uploadBtn.OnClick.AddListener(() => Choose(ExecutType.CheckUpload));
        downloadBtn.OnClick.AddListener(() => Choose(ExecutType.CheckDownload));
        confirmBtn.OnClick.AddListener(OnConfirmClick);
        cancelBtn.OnClick.AddListener(() => Choose(ExecutType.None));
        // The buttons are wired before this exit, so the view can still be closed without a
        // service; ResetData then keeps upload and download disabled.
        if (cloudServer == null) return;
        cloudServer.onUpdateSaveEvent += updateSave;
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening && cloudServer != null) cloudServer.onUpdateSaveEvent -= updateSave;
        listening = false;
    }

    protected override void OnShow(bool shutAnim)
    {
        curExecutType = ExecutType.None;
        ResetData();
    }

    /// <summary>
    /// A killed pop does not reach its completion, so BlocksRaycasts can stay off after hiding;
    /// ResetData in the next OnShow turns it on again.
    /// </summary>
    protected override void OnHide(bool shutAnim) => Tween.KillTweensOf(recheckContent);

    public void ResetData()
    {
        // Comparing with true makes a missing service count as not allowed.
        uploadBtn.Interactable = cloudServer?.IsCanUpload == true;
        downloadBtn.Interactable = cloudServer?.IsCanDownload == true;
        // All three blocks go off first, so each case below only has to switch on its own.
        functionContent.SetActive(false);
        recheckContent.SceneObject.SetActive(false);
        executContent.SetActive(false);
        // This must come before the switch, since PopRecheck turns blocking off again for the
        // length of its animation.
        clickMask.BlocksRaycasts = true;
        switch (curExecutType)
        {
            case ExecutType.None:
                functionContent.SetActive(true);
                break;
            case ExecutType.CheckUpload:
            case ExecutType.CheckDownload:
                i18nUtil.SetFormatForText(recheckText, RecheckStr, Coloured(curExecutType == ExecutType.CheckUpload));
                recheckContent.SceneObject.SetActive(true);
                PopRecheck();
                break;
            // Covers Uploading and Downloading, which differ only in the word shown.
            default:
                i18nUtil.SetFormatForText(executText, ExecutStr, Coloured(curExecutType == ExecutType.Uploading));
                executContent.SetActive(true);
                break;
        }
    }

    static string Coloured(bool upload) => ColorUtil.SetTextColor(upload ? UploadWord : DownloadWord, WordColor);

    // Taps wait for the box to settle, so a quick second tap cannot confirm what the player has not read.
    void PopRecheck()
    {
        clickMask.BlocksRaycasts = false;
        // Ends a pop still running, so its completion cannot let taps through before the new one
        // has settled.
        Tween.KillTweensOf(recheckContent);
        recheckContent.LocalScale = new Vector3(0.8f, 0.8f, 1);
        // OutBack carries the scale from 0.8 slightly past 1 before it settles there; taps return
        // after the full 0.4 s.
        Tween.Scale(recheckContent, Vector3.One, PopDuration).SetEase(Ease.OutBack).OnComplete(() => clickMask.BlocksRaycasts = true);
    }

    void Choose(ExecutType type)
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        curExecutType = type;
        ResetData();
    }

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        switch (curExecutType)
        {
            case ExecutType.CheckDownload:
                // The state changes before the service is called: a result reported from inside
                // the call would be ignored if the state were still CheckDownload.
                curExecutType = ExecutType.Downloading;
                ResetData();
                cloudServer?.DownloadCloudSave();
                break;
            case ExecutType.CheckUpload:
                curExecutType = ExecutType.Uploading;
                ResetData();
                cloudServer?.UploadCloudSave();
                break;
            default:
                ResetData();
                break;
        }
    }

    void OnCloseClick()
    {
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        Hide(false);
    }

    void OnUpdateSaveCB(bool success)
    {
        // The word is taken before the state is reset, which erases the direction. Outside a
        // transfer the event is ignored, so a repeated result gives no second tip.
        string word;
        if (curExecutType == ExecutType.Uploading) word = UploadWord;
        else if (curExecutType == ExecutType.Downloading) word = DownloadWord;
        else return;
        curExecutType = ExecutType.None;
        ResetData();
        tipsCtl?.SetTip(i18nUtil.Format(success ? "{0}成功" : "{0}失败", word), 0);
    }
}
