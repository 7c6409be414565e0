using System.Collections;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The start-up routine that applies a pending save import: log the account out, rebuild its data
/// from the import, and leave the login to the next loading step, which builds a fresh save over it.
/// </summary>
public static class UserSaveImportStep
{
    /// <param name="popupMsg">shows a failure text to the player (the login popup translates it)</param>
    public static IEnumerator Run(IAccountMgr accountMgr, Action<string> popupMsg)
    {
        if (!AccountLocalStore.HasNeedResetUserSave())
        {
            Log.Info("LoadUserSaveLoadHandle: Not need reset user save.");
            yield break;
        }
        yield return new WaitSeconds(1);
        accountMgr.Logout();
        yield return new WaitSeconds(1);
        if (!AccountLocalStore.ResetUserDataByBack(out var errorMsg))
        {
            popupMsg(errorMsg);
            Log.Error("LoadUserSaveControl.BackUserSave: " + errorMsg);
        }
    }
}
