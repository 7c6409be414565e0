using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Store.UserSaveNS;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The store every data service reads and writes: it routes each key to the save of the account
/// that is logged in, and at login picks that save, creating it or upgrading an old-scheme one.
/// </summary>
public static partial class AccountLocalStore
{
    static IUserSave? userSave;
    static string? _userID;

    /// <summary>The logged-in account, or nothing while logged out.</summary>
    public static string? UserID => _userID;

    public static bool IsBound => userSave != null;

    public static void SetUserId(string userId)
    {
        Log.Info("[AccountLocalStore] set UserID: " + userId);
        _userID = userId;
        userSave = GetUserSave(userId);
    }

    public static void CleanUserId()
    {
        userSave = null;
        _userID = null;
    }

    /// <summary>The account's current-scheme save; an old-scheme save is upgraded first, a missing one created.</summary>
    public static IUserSave GetUserSave(string userID)
    {
        if (UserSaveV1.HasUser(userID))
        {
            var oldSave = UserSaveV1.GetUserSave(userID)!;
            var dump = oldSave.GetAllUserData();
            Log.Info("[AccountLocalStore] Upgrade UserSave Version: form V1 to V2. " + userID);
            var upgraded = UserSaveV2.HasUser(userID) ? MergeInto(userID, UserSaveV2.GetUserSave(userID)!, dump) : UpgradeUserSave(userID, dump);
            oldSave.DeleteUserSave();
            return upgraded;
        }
        if (UserSaveV2.HasUser(userID))
        {
            Log.Info("[AccountLocalStore] Get UserSave: " + userID + ", version-(V2)");
            return UserSaveV2.GetUserSave(userID)!;
        }
        Log.Info("[AccountLocalStore] Create UserSave: " + userID + ", version-(V2)");
        return UserSaveV2.CreateUserSave(userID)!;
    }

    public static IUserSave UpgradeUserSave(string targetID, AllAccountDataInfo userData)
    {
        if (UserSaveV2.HasUser(targetID)) throw new InvalidOperationException("Create UserSaveV2: Aleady has user save. (" + targetID + ")");
        var save = UserSaveV2.CreateUserSave(targetID)!;
        save.ResetAccountData(userData);
        return save;
    }

    public static bool HasAccountUserData(string targetID) => UserSaveV1.HasUser(targetID) || UserSaveV2.HasUser(targetID);

    /// <summary>Moves one account's data to another id, for a channel that maps its own ids onto local saves.</summary>
    public static ResultInfo ChangeAccountID(string oldUserID, string newUserID)
    {
        if (!HasAccountUserData(oldUserID)) return ResultInfo.CreateErrorResult("找不到旧的用户数据");
        if (HasAccountUserData(newUserID)) return ResultInfo.CreateErrorResult("已存在新的用户数据");
        var oldSave = GetUserSave(oldUserID);
        var dump = oldSave.GetAllUserData();
        var newSave = GetUserSave(newUserID);
        newSave.ResetAccountData(dump);
        oldSave.DeleteUserSave();
        return ResultInfo.CreateSuccessResult();
    }

    // Both schemes hold the account when an upgrade was cut off before the old save was deleted.
    // The current save keeps what it has and gains what only the old one holds, so nothing is lost.
    static IUserSave MergeInto(string userID, IUserSave current, AllAccountDataInfo oldData)
    {
        Log.Warning("[AccountLocalStore] both save versions hold " + userID + "; the old one is merged into the current one");
        foreach (var (key, value) in oldData.stringValue) if (!current.HasKey(key)) current.SetString(key, value);
        foreach (var (key, value) in oldData.intValue) if (!current.HasKey(key)) current.SetInt(key, value);
        foreach (var (key, value) in oldData.longValue) if (!current.HasKey(key)) current.SetLong(key, value);
        foreach (var (key, value) in oldData.floatValue) if (!current.HasKey(key)) current.SetFloat(key, value);
        return current;
    }

    static IUserSave Save => userSave ?? throw new InvalidOperationException("[AccountLocalStore] no account is logged in");

    public static int GetInt(string key, int defaultValue) => Save.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Save.SetInt(key, value);
    public static long GetLong(string key, long defaultValue) => Save.GetLong(key, defaultValue);
    public static void SetLong(string key, long value) => Save.SetLong(key, value);
    public static float GetFloat(string key, float defaultValue) => Save.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Save.SetFloat(key, value);
    public static string? GetString(string key, string? defaultValue) => Save.GetString(key, defaultValue);
    public static void SetString(string key, string? value) => Save.SetString(key, value);
    public static T GetData<T>(string key, T defaultValue) => Save.GetData(key, defaultValue);
    public static void SetData<T>(string key, T data) => Save.SetData(key, data);
    public static List<T> GetList<T>(string key, List<T> defaultValue) => Save.GetList(key, defaultValue);
    public static void SetList<T>(string key, List<T> data) => Save.SetList(key, data);
    public static bool HasKey(string key) => Save.HasKey(key);
    public static void DeleteKey(string key) => Save.DeleteKey(key);

    /// <summary>Logs out the store and drops any pending import; called when a host starts.</summary>
    public static void Reset()
    {
        CleanUserId();
        needBackUserSave = default;
        RestartForImport = null;
    }
}
