/*
 * Reads and writes one account's values in LocalStore under names that start with the account's
 * own prefix. A shared prefix record maps account ids to prefixes: GetUserSave binds an instance
 * only to an account already in it, while SetUserID on a fresh instance hands out a prefix when
 * there is none. An instance is bound once, and binding must come before any keyed call, because
 * GetKey throws otherwise. The dump and the wipe walk the key lists in KeysInfo, and an import
 * wipes first and then writes what the dump holds.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>
/// The first-generation save, kept only so that old saves can be upgraded: accounts have serial
/// prefixes ("X0", "X1"...) from a counter, and the keys an account may hold are fixed lists.
/// </summary>
public sealed class UserSaveV1 : IUserSave
{
    /// <summary>
    /// Stored without an account prefix, since the accounts share this one record.
    /// </summary>
    public const string UserIdMapKey = "USER_PREFIX_KEY";

    /// <summary>The prefix record: the next serial, and the accounts with their prefixes side by side.</summary>
    public struct UserPrefixSet
    {
        /// <summary>
        /// Number for the next new prefix; it only goes up, so a deleted account's prefix is not
        /// handed out again.
        /// </summary>
        public int sn;
        public List<string> keys;
        public List<string> values;
    }

    /// <summary>
    /// A key missing from these three lists can still be read and written, but GetAllUserData and
    /// CleanAllData pass over it.
    /// </summary>
    static readonly string[] StringKeys =
    [
        "PropStore", "ADEventStore", "MissionStore", "SignInStore", "TutorialStoreData", "MarrowhelmPurchaseStore",
        "ActivityBoxKey", "VehicleStore", "CeilStore", "CompanyStore", "MoneyMapDataKey", "EventStore", "GateStore",
        "HeroStore", "MessageStore", "MailStore", "PackageInfoKey", "StarInfoStore", "TaskStore", "TaskStoreV2",
        "OtherAreaIncomeKey", "MapStore", "MapStore/CityUpgradeTimestamps", "GameProgressMgr.unlockSetpArr",
        "GameProgressMgr.unlockFunction", "GiftCodeUseCode", "TutorialStoreRecurIndex", "Money", "MapStore/CurrentMapID",
    ];

    static readonly string[] IntKeys =
    [
        "ADProgressCountKey", "Diamond", "Star", "DoubleIncomeCarADCountKey", "DoubleIncomeLeftCountKey", "ETCADCountKey",
        "ETCADLeftCountKey", "HeartCountKey", "HeartDiamondRewardRoundKey", "MoneyCarADCountKey", "MoneyCarLeftADCountKey",
        "ADDiamondLeftCountKey", "ADBoxLeftCountKey", "NoobPackageCountKey", "HighPackageCountKey", "LegendPackageCountKey",
        "ADBoxOpenCountForOrangeKey", "ADDiamondSumCountKey", "LoginDaysKey", "MapStore/DailyResetMapCount",
        "MapStore/CityUpgradeIsFirst", "GameProgressMgr.Version", "TutorialStoreVersion", "PellacourtUserNo",
        "KZ_FirstLogin", "KZ_FirstPlayAD",
    ];

    static readonly string[] LongKeys =
    [
        "DoubleImcomeBeginTimeKey", "ETCADTimestampKey", "ETCRechargeTimestampKey", "HeartDiamondRoundTimestampKey",
        "MoneyCarADTimestampKey", "ADDiamondTimestampKey", "ADBoxTimestampKey", "ADFreeHighBoxTimestampKey",
        "ADFreeLegendhBoxTimestampKey", "LastLoginTimeKey", "GameTime", "LastIncomeTimestampKey", "MapStore/DailyResetTimestamp",
    ];

    /// <summary>
    /// Bare key to stored name, filled by GetKey on first use so the string is built once per
    /// instance.
    /// </summary>
    readonly Dictionary<string, string> keyMap = new(StringComparer.Ordinal);
    string? userID;
    string prefix = "Unknow";

    /// <summary>
    /// The spreads copy the static arrays, so changing one instance's lists leaves the others
    /// alone. No float keys are listed, so a dump holds no float values unless some are added here.
    /// </summary>
    public UserSaveKeyInfo KeysInfo { get; } = new()
    {
        stringKeys = [.. StringKeys],
        intKeys = [.. IntKeys],
        longKeys = [.. LongKeys],
        floatKeys = [],
    };

    /// <summary>
    /// Finds the id in keys and takes the entry at the same position in values: with keys [a, b]
    /// and values [X0, X1], b gives X1. Returns null when either list is missing, the id is absent
    /// or values is too short.
    /// </summary>
    public static string? GetPrefixByUserID(string userID)
    {
        var set = ReadPrefixSet();
        if (set.keys == null || set.values == null) return null;
        var index = set.keys.IndexOf(userID);
        return index >= 0 && index < set.values.Count ? set.values[index] : null;
    }

    /// <summary>Reads the prefix record anew on every call.</summary>
    public static bool HasUser(string userID) => !string.IsNullOrEmpty(GetPrefixByUserID(userID));

    public static UserSaveV1? GetUserSave(string userID)
    {
        // Checked first because SetUserID would register an unknown id and give it a prefix,
        // turning a lookup into a creation.
        if (!HasUser(userID)) return null;
        var save = new UserSaveV1();
        save.SetUserID(userID);
        return save;
    }

    /// <summary>The account's prefix, handing out the next serial when it has none.</summary>
    public static string CreatePrefixByUserID(string userID)
    {
        var existing = GetPrefixByUserID(userID);
        if (!string.IsNullOrEmpty(existing)) return existing;
        var set = ReadPrefixSet();
        // A store with no record yields a default struct, whose lists are null and whose sn is 0,
        // so the first account gets "X0".
        set.keys ??= new List<string>();
        set.values ??= new List<string>();
        // With sn at 2 the account gets "X2" and 3 is stored for the next one.
        var prefix = "X" + set.sn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        set.keys.Add(userID);
        set.values.Add(prefix);
        set.sn++;
        // The set is a local struct, so the raised sn reaches later callers only through this
        // write.
        LocalStore.SetData(UserIdMapKey, set);
        return prefix;
    }

    static UserPrefixSet ReadPrefixSet() => LocalStore.GetData(UserIdMapKey, new UserPrefixSet());

    public void SetUserID(string targetID)
    {
        // Rebinding is refused because keyMap may already hold names built with the first
        // account's prefix.
        if (!string.IsNullOrEmpty(userID)) throw new InvalidOperationException("HasBeenAssignedUserID");
        userID = targetID;
        prefix = CreatePrefixByUserID(targetID);
    }

    /// <summary>
    /// Joins prefix and key once and then answers from keyMap: prefix "X1" and key "Money" give
    /// "X1_Money".
    /// </summary>
    string GetKey(string key)
    {
        RequireBound();
        if (!keyMap.TryGetValue(key, out var stored))
        {
            stored = prefix + "_" + key;
            keyMap.Add(key, stored);
        }
        return stored;
    }

    /// <summary>
    /// Keeps an unbound instance from reading or writing under the placeholder prefix "Unknow".
    /// </summary>
    void RequireBound()
    {
        if (!string.IsNullOrEmpty(userID)) return;
        Log.Error("[UserSaveV1] not initialization");
        throw new InvalidOperationException("[UserSaveV1] not initialization");
    }

    /// <summary>
    /// These accessors only translate the key; the value, the default and the conversion are left
    /// to LocalStore.
    /// </summary>
    public T GetData<T>(string key, T defaultValue) => LocalStore.GetData(GetKey(key), defaultValue);
    public void SetData<T>(string key, T data) => LocalStore.SetData(GetKey(key), data);
    public int GetInt(string key, int defaultValue) => LocalStore.GetInt(GetKey(key), defaultValue);
    public void SetInt(string key, int value) => LocalStore.SetInt(GetKey(key), value);
    public List<T> GetList<T>(string key, List<T> defaultValue) => LocalStore.GetList(GetKey(key), defaultValue);
    public void SetList<T>(string key, List<T> data) => LocalStore.SetList(GetKey(key), data);
    public long GetLong(string key, long defaultValue) => LocalStore.GetLong(GetKey(key), defaultValue);
    public void SetLong(string key, long value) => LocalStore.SetLong(GetKey(key), value);
    public string? GetString(string key, string? defaultValue) => LocalStore.GetString(GetKey(key), defaultValue);
    public void SetString(string key, string? value) => LocalStore.SetString(GetKey(key), value);
    public void SetFloat(string key, float value) => LocalStore.SetFloat(GetKey(key), value);
    public float GetFloat(string key, float defaultValue) => LocalStore.GetFloat(GetKey(key), defaultValue);
    public bool HasKey(string key) => LocalStore.HasKey(GetKey(key));
    public void DeleteKey(string key) => LocalStore.DeleteKey(GetKey(key));
    public void KeepUnreadable(string key, string reason) => LocalStore.KeepUnreadable(GetKey(key), reason);

    /// <summary>Asks the device store to write to disk.</summary>
    public void Save() => LocalStore.Save();

    /// <summary>
    /// HasKey is asked first so that keys never stored stay out of the dump instead of appearing
    /// with a default value.
    /// </summary>
    public AllAccountDataInfo GetAllUserData()
    {
        var data = AllAccountDataInfo.Empty();
        foreach (var key in KeysInfo.stringKeys) if (HasKey(key)) data.stringValue[key] = GetString(key, null);
        foreach (var key in KeysInfo.intKeys) if (HasKey(key)) data.intValue[key] = GetInt(key, 0);
        foreach (var key in KeysInfo.longKeys) if (HasKey(key)) data.longValue[key] = GetLong(key, 0);
        foreach (var key in KeysInfo.floatKeys) if (HasKey(key)) data.floatValue[key] = GetFloat(key, 0);
        return data;
    }

    /// <summary>
    /// Goes through DeleteKey, so it throws when no account is bound.
    /// </summary>
    public void CleanAllData()
    {
        foreach (var key in KeysInfo.stringKeys) DeleteKey(key);
        foreach (var key in KeysInfo.intKeys) DeleteKey(key);
        foreach (var key in KeysInfo.longKeys) DeleteKey(key);
        foreach (var key in KeysInfo.floatKeys) DeleteKey(key);
    }

    /// <summary>Wipes the account and takes it off the prefix record; serials are never reused.</summary>
    public void DeleteUserSave()
    {
        CleanAllData();
        var set = ReadPrefixSet();
        // A record without lists counts as not found, and nothing is written back.
        var index = set.keys?.IndexOf(userID!) ?? -1;
        if (index < 0) return;
        set.keys!.RemoveAt(index);
        // The same position is removed from both lists, because the remaining ids and prefixes are
        // matched by index alone.
        if (set.values != null && index < set.values.Count) set.values.RemoveAt(index);
        LocalStore.SetData(UserIdMapKey, set);
    }

    /// <summary>
    /// Wipes first so that listed keys absent from the dump do not keep old values. A null
    /// dictionary is skipped, and the result is always true.
    /// </summary>
    public bool ResetAccountData(AllAccountDataInfo userData)
    {
        CleanAllData();
        if (userData.stringValue != null) foreach (var (key, value) in userData.stringValue) SetString(key, value);
        if (userData.intValue != null) foreach (var (key, value) in userData.intValue) SetInt(key, value);
        if (userData.longValue != null) foreach (var (key, value) in userData.longValue) SetLong(key, value);
        if (userData.floatValue != null) foreach (var (key, value) in userData.floatValue) SetFloat(key, value);
        return true;
    }
}
