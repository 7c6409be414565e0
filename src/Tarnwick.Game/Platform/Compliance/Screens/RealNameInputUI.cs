using Tarnwick.Engine.UI;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;

namespace Tarnwick.Game.Platform.Compliance.Screens;

/// <summary>
/// The real-name form asked of every account before play in builds with play-time limits: a name,
/// an ID number and a confirm button. It closes only on a number that passes the check. What was
/// typed is cleared as soon as it has been checked, so it lives no longer than the form.
/// </summary>
public sealed class RealNameInputUI : BasePanelUI
{
    public const string FailTip = "<color=\"red\">信息错误 </color> ";

    IRealNameVerifyServer? realNameServer;
    IAccountMgr? accountMgr;
    TipsControl? tip;
    IUIControl? uiCtl;

    public required InputField nameInput { get; init; }
    public required InputField idInput { get; init; }
    public required Button confirmBtn { get; init; }

    void InitDP(IRealNameVerifyServer realNameServer, IAccountMgr accountMgr, TipsControl tip, IUIControl uiCtl)
    {
        this.realNameServer = realNameServer;
        this.accountMgr = accountMgr;
        this.tip = tip;
        this.uiCtl = uiCtl;
    }

    protected override void OnCreated() => confirmBtn.OnClick.AddListener(OnConfirmClick);

    void OnConfirmClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var verified = realNameServer!.RealNameVerify(accountMgr!.userID ?? "", idInput.Text.Trim(), nameInput.Text.Trim());
        if (verified)
        {
            nameInput.Text = "";
            idInput.Text = "";
            uiCtl!.CloseUI(UINameEnum.RealNameInputUI, SwitchUIStyleEnum.Synchro);
        }
        else
        {
            tip!.SetTip(FailTip, 0);
        }
    }
}
