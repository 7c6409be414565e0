using System.Collections;
using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Scenes.Login;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The first step: applies a save import left pending before the restart. It logs the account out to
/// do so and leaves the login to the next step; a failure is shown in the login scene's message box.
/// </summary>
public sealed class LoadUserSaveLoadHandle : CommonLoadHandle
{
    IAccountMgr? accountMgr;
    LoginPopupUI? popup;

    void InitDP(IAccountMgr accountMgr, LoginPopupUI popup)
    {
        this.accountMgr = accountMgr;
        this.popup = popup;
    }

    protected override void OnStartLoading() => StartRoutine(Run());

    IEnumerator Run()
    {
        var mgr = accountMgr ?? throw new InvalidOperationException("LoadUserSaveLoadHandle: no account manager was injected");
        yield return UserSaveImportStep.Run(mgr, ShowFailure);
        Complete();
    }

    void ShowFailure(string message) => popup?.PopupMsg(message);
}
