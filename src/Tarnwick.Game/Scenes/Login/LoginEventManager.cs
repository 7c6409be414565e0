using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Framework.Localization;
using Tarnwick.Game.Framework.UI;
using Tarnwick.Game.Platform.Analytics;

namespace Tarnwick.Game.Scenes.Login;

/// <summary>
/// Keeps the privacy consent on the device. Once accepted it is never asked again on this device,
/// whatever account or save comes later; a refusal is never stored, so the next start asks again.
/// </summary>
public sealed class LoginEventManager : SceneComponentBase, ILoginEventManager
{
    public const string STORE_KEY = "LoginEventStore";

    LoginTipsControl? tipsControl;
    IOSIDFAMgr? idfaMgr;

    public bool passPrivacy { get; private set; }

    void InitDP(LoginTipsControl tipsControl, IOSIDFAMgr idfaMgr)
    {
        this.tipsControl = tipsControl;
        this.idfaMgr = idfaMgr;
    }

    protected override void Awake()
    {
        passPrivacy = ReadRecord().passPrivacy;
        if (passPrivacy) idfaMgr?.OnPassPrivacyPolicy(true);
    }

    public void StartupPrivacyPass(string text)
    {
        if (tipsControl == null) throw new InvalidOperationException("LoginEventManager: the login dialogs were not injected");
        tipsControl.ShowPrivacy(i18nUtil.GetText(text));
    }

    public void SetPrivacyPass(bool pass)
    {
        passPrivacy = pass;
        LocalStore.SetData(STORE_KEY, new LoginEventData { passPrivacy = pass });
        if (pass) idfaMgr?.OnPassPrivacyPolicy(true);
    }

    // A record that no longer reads counts as no answer: the dialog asks again rather than the start failing.
    static LoginEventData ReadRecord() => LocalStore.GetData(STORE_KEY, default(LoginEventData));
}
