using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Store;

// Save export and import: the logged-in account's whole save as one signed text, and back.
public static partial class AccountLocalStore
{
    public const string UserDataStrBackKey = "UserDataBack";

    const string VerifyFailedMsg = "存档校验失败";
    const string FormatErrorMsg = "存档格式错误";
    const string NothingPendingMsg = "找不到存档数据";

    static UserSaveInfo needBackUserSave;

    /// <summary>The texts the signature mixes in; the installer sets the build's own.</summary>
    public static SaveSignatureSetting SignatureSetting { get; set; } = new();

    public static UserSaveInfo GetUserSaveInfo(SignatureType signatureType)
    {
        var info = new UserSaveInfo
        {
            userData = StoreJson.Serialize(Save.GetAllUserData()),
            timestamp = DateUtil.GetTimeStampUtc(),
            userID = _userID,
            signatureType = signatureType,
        };
        if (signatureType == SignatureType.MD5) info.signature = MD5Signature(info);
        return info;
    }

    /// <summary>The signed export text, or nothing when it cannot be made (the failure is logged).</summary>
    public static string? GetUserSaveStr()
    {
        try
        {
            return StoreJson.Serialize(GetUserSaveInfo(SignatureType.MD5));
        }
        catch (Exception e)
        {
            Log.Error("[AccountLocalStore] GetUserSaveStr: " + e.Message, e);
            return null;
        }
    }

    /// <summary>The signed text: prefix, time stamp, separator, data. The user id is not part of it.</summary>
    public static string ModifyMD5Content(string? userID, string? userDataStr, long timestamp) =>
        SignatureSetting.prefix + timestamp.ToString(CultureInfo.InvariantCulture) + SignatureSetting.separator + userDataStr;

    /// <summary>32 upper-case hex digits. Never logged: the digest of a forged text would show how to sign it.</summary>
    public static string MD5Signature(UserSaveInfo saveInfo)
    {
        var content = ModifyMD5Content(saveInfo.userID, saveInfo.userData, saveInfo.timestamp);
        return Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(content)));
    }

    public static bool VerifyUserSaveInfo(UserSaveInfo saveInfo)
    {
        if (saveInfo.signatureType != SignatureType.MD5) return false;
        if (string.IsNullOrEmpty(saveInfo.signature)) return false;
        return string.Equals(MD5Signature(saveInfo), saveInfo.signature, StringComparison.Ordinal);
    }

    /// <summary>Checks an export text and leaves it pending for the next start-up; the logged-in account receives it.</summary>
    public static bool SetNeedBackUserSaveByStr(string userSaveStr, out string errorMsg)
    {
        errorMsg = "";
        if (!TryReadRecord(userSaveStr, out var info, out errorMsg)) return false;
        if (!VerifyUserSaveInfo(info)) return VerifyFailed(out errorMsg);
        if (!TryReadDump(info.userData, out _, out errorMsg)) return false;
        Log.Info("AccountLocalStoreBackupExtend.SetNeedBackUserSaveByStr: Verify Success.");
        needBackUserSave = info;
        return true;
    }

    public static bool HasNeedResetUserSave() => needBackUserSave.userData != null;

    /// <summary>Applies the pending import: backs the account up, wipes it and rebuilds it from the dump.</summary>
    public static bool ResetUserDataByBack(out string errorMsg)
    {
        errorMsg = "";
        if (!HasNeedResetUserSave())
        {
            errorMsg = NothingPendingMsg;
            return false;
        }
        var pending = needBackUserSave;
        if (!VerifyUserSaveInfo(pending)) return VerifyFailed(out errorMsg);
        Log.Info("AccountLocalStoreBackupExtend.ResetUserDataByBack: Verify Success.");
        if (!TryReadDump(pending.userData, out var dump, out errorMsg)) return false;
        Log.Info("AccountLocalStoreBackupExtend.ResetUserDataByBack: 解析校验用户数据成功。");
        var save = GetUserSave(pending.userID!);
        Log.Info("AccountLocalStoreBackupExtend.ResetUserDataByBack: 备份并清楚用户数据。");
        CleanAndBackupUserData(save);
        Log.Info("AccountLocalStoreBackupExtend.ResetUserDataByBack: 设置用户数据。");
        save.ResetAccountData(dump);
        needBackUserSave = default;
        // The save bound at login still holds the key lists from before; bind afresh so its next write keeps the import's.
        if (userSave != null && _userID == pending.userID) userSave = GetUserSave(_userID!);
        return true;
    }

    /// <summary>
    /// Set by the running game while its data services hold the account's state in memory; an
    /// immediate import then restarts the game through it rather than rewriting the save under them.
    /// </summary>
    public static Action? RestartForImport { get; set; }

    /// <summary>
    /// Checks an export text and applies it to the logged-in account: at once when no game is running
    /// over the account, else through the restart, whose loading step applies it between logout and login.
    /// </summary>
    public static bool LoadAccountDate(string userDataStr, out string errorMsg)
    {
        errorMsg = "";
        if (!TryReadRecord(userDataStr, out var info, out errorMsg)) return false;
        if (!VerifyUserSaveInfo(info)) return VerifyFailed(out errorMsg);
        // Applied now, the save would be overwritten by the live services' old state at their next change.
        if (RestartForImport is { } restart)
        {
            if (!TryReadDump(info.userData, out _, out errorMsg)) return false;
            needBackUserSave = info;
            Log.Info("AccountLocalStore.LoadAccountDate: the game restarts to take the import.");
            restart();
            return true;
        }
        needBackUserSave = info;
        return ResetUserDataByBack(out errorMsg);
    }

    /// <summary>Keeps the save's dump under "UserDataBack", flushes the store, then wipes the save.</summary>
    public static void CleanAndBackupUserData(IUserSave backSave)
    {
        var dump = StoreJson.Serialize(backSave.GetAllUserData());
        LocalStore.DeleteKey(UserDataStrBackKey);
        LocalStore.SetString(UserDataStrBackKey, dump);
        LocalStore.Save();
        backSave.CleanAllData();
    }

    static bool TryReadRecord(string text, out UserSaveInfo info, out string errorMsg)
    {
        var loggedIn = _userID ?? throw new InvalidOperationException("[AccountLocalStore] an import needs a logged-in account");
        errorMsg = "";
        try
        {
            info = StoreJson.Deserialize<UserSaveInfo>(text);
        }
        catch (JsonException e)
        {
            info = default;
            return FormatError(e, out errorMsg);
        }
        info.userID = loggedIn;
        return true;
    }

    static bool TryReadDump(string? userData, out AllAccountDataInfo dump, out string errorMsg)
    {
        errorMsg = "";
        try
        {
            dump = StoreJson.Deserialize<AllAccountDataInfo>(userData ?? "");
        }
        catch (JsonException e)
        {
            dump = default;
            return FormatError(e, out errorMsg);
        }
        dump.stringValue ??= new(StringComparer.Ordinal);
        dump.intValue ??= new(StringComparer.Ordinal);
        dump.longValue ??= new(StringComparer.Ordinal);
        dump.floatValue ??= new(StringComparer.Ordinal);
        return true;
    }

    static bool VerifyFailed(out string errorMsg)
    {
        errorMsg = VerifyFailedMsg;
        Log.Error("AccountLocalStore-LoadAccountData: " + VerifyFailedMsg);
        return false;
    }

    static bool FormatError(JsonException e, out string errorMsg)
    {
        errorMsg = FormatErrorMsg;
        Log.Error("AccountLocal-Store-LoadAccountData: JsonToObject error. (" + e.Message + ")");
        return false;
    }
}
