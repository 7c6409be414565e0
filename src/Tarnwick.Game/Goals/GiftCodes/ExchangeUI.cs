using Tarnwick.Engine.UI;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.Sound;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Framework.UI.Tips;

namespace Tarnwick.Game.Goals.GiftCodes;

/// <summary>The gift-code panel: type or paste a code and exchange it; a refused code gets its tip.</summary>
public sealed class ExchangeUI : BasePanelUI
{
    GiftCodeManager giftCodeMgr = null!;
    IUIControl uiCtl = null!;
    TipsControl tipsControl = null!;

    public required InputField codeInput { get; init; }
    public required Button exchangeBtn { get; init; }
    public required Button closeBtn { get; init; }
    public required Button pasteBtn { get; init; }

    public void InitDP(GiftCodeManager giftCodeMgr, IUIControl uiCtl, TipsControl tipsControl)
    {
        this.giftCodeMgr = giftCodeMgr;
        this.uiCtl = uiCtl;
        this.tipsControl = tipsControl;
    }

    protected override void OnCreated()
    {
        exchangeBtn.OnClick.AddListener(OnExchangeClick);
        closeBtn.OnClick.AddListener(OnCloseClick);
        codeInput.OnSubmit.AddListener(_ => OnExchangeClick());
        pasteBtn.OnClick.AddListener(OnPasteClick);
    }

    void OnExchangeClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        var code = codeInput.Text;
        var refusal = giftCodeMgr.CheckCode(code);
        if (string.IsNullOrWhiteSpace(refusal)) giftCodeMgr.ExchangeCoe(code);
        else tipsControl.SetTip(i18nUtil.GetText(refusal), 0);
        codeInput.Text = "";
    }

    // The clipboard goes through the field like typing: control characters and line breaks are
    // dropped and the field's length limit applies.
    void OnPasteClick()
    {
        AudioMgr.PlayClickBtnCommonAudio(SceneObject);
        codeInput.Text = "";
        codeInput.Insert(Engine.Runtime.Current.Platform.GetClipboard());
    }

    void OnCloseClick()
    {
        codeInput.Text = "";
        AudioMgr.PlayCloseUICommonAudio(SceneObject);
        uiCtl.CloseUI(UINameEnum.ExchangeGiftCode, SwitchUIStyleEnum.Synchro);
    }
}
