/*
 * Stores one account's values in LocalStore under names derived directly from its id, and keeps
 * four stored lists of the keys used, one per kind. An account must be in the shared accounts list
 * before an instance can bind to it; CreateUserSave adds it if needed and then binds. Binding
 * loads the key lists into keysInfo and fills keyMap with the stored names. From then on, the
 * first typed read or write of an unknown key adds it to the matching list and saves that list,
 * which is what the dump later walks.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>
/// An account's save in the current scheme: every key is stored as "XX-" + id + "_" + key, and the
/// account records which keys it used, by kind, so its whole data can be dumped, wiped and rebuilt.
/// </summary>
public sealed class UserSaveV2 : IUserSave
{
    /// <summary>
    /// Holds the list of account ids, shared by the accounts and therefore not prefixed.
    /// </summary>
    public const string UserIdMapKey = "USER_PREFIX_V2_KEY";
    /// <summary>
    /// Bare names of the four key lists. They get the account prefix like any other key, for
    /// example "XX-42_UserIntKeyList" for id 42.
    /// </summary>
    public const string STRING_KEY = "UserStringKeyList";
    public const string INT_KEY = "UserIntKeyList";
    public const string LONG_KEY = "UserLongKeyList";
    public const string FLOAT_KEY = "UserFloatKeyList";

    /// <summary>Which key list a key is recorded in.</summary>
    public enum KeyEnum
    {
        /// <summary>
        /// For lookups that must leave the key unrecorded.
        /// </summary>
        None = 0,
        FLOAT = 1,
        INT = 2,
        LONG = 3,
        STRING = 4,
    }

    /// <summary>
    /// One list for the whole process, shared by all instances; null means not read yet.
    /// </summary>
    static List<string>? allUserList;

    /// <summary>
    /// Bare key to stored name. A key found here is taken as already recorded, so GetKey does not
    /// touch the key lists again.
    /// </summary>
    readonly Dictionary<string, string> keyMap = new(StringComparer.Ordinal);
    string? userID;
    string prefix = "Unknow";
    UserSaveKeyInfo keysInfo = UserSaveKeyInfo.Empty();

    public string? UserID => userID;

    public static string GetPrefixByUserID(string targetID) => "XX-" + targetID;

    /// <summary>
    /// Id 42 and key "Diamond" give "XX-42_Diamond". Changing this format would cut existing
    /// accounts off from their stored values.
    /// </summary>
    public static string GetKeyHandle(string prefix, string key) => prefix + "_" + key;

    public static bool HasUser(string userID) => AllUsers().Contains(userID);

    /// <summary>
    /// Returns false, writing nothing, when the account is already listed. The list being changed
    /// is the cached one, so HasUser sees the new id at once.
    /// </summary>
    public static bool CreateUser(string targetID)
    {
        var users = AllUsers();
        if (users.Contains(targetID)) return false;
        users.Add(targetID);
        LocalStore.SetList(UserIdMapKey, users);
        return true;
    }

    public static UserSaveV2? GetUserSave(string userID)
    {
        // Returns null for an unknown account, where SetUserID would throw.
        if (!HasUser(userID)) return null;
        Log.Info("[UserSaveV2]: GetUserSave. " + userID);
        var save = new UserSaveV2();
        save.SetUserID(userID);
        return save;
    }

    public static UserSaveV2? CreateUserSave(string targetID)
    {
        if (!HasUser(targetID)) CreateUser(targetID);
        return GetUserSave(targetID);
    }

    /// <summary>
    /// Appends to the list it is given without clearing it; when nothing is stored the list stays
    /// as it was.
    /// </summary>
    public static void InitKeysList(List<string> keysList, string prefix, string key)
    {
        var stored = GetKeyHandle(prefix, key);
        if (LocalStore.HasKey(stored)) keysList.AddRange(LocalStore.GetList(stored, new List<string>()));
    }

    /// <summary>Forgets the accounts list read from storage; the next use reads it again.</summary>
    public static void ResetCache() => allUserList = null;

    static List<string> AllUsers() => allUserList ??= LocalStore.GetList(UserIdMapKey, new List<string>());

    public void SetUserID(string targetID)
    {
        if (!string.IsNullOrEmpty(userID)) throw new InvalidOperationException("HasBeenAssignedUserID");
        userID = targetID;
        // Unlike the first-generation save, binding does not register an unknown account; it must
        // have been created before.
        if (!HasUser(targetID)) throw new InvalidOperationException("UserSaveV2: Not Found user Data. " + targetID);
        prefix = GetPrefixByUserID(targetID);
        InitKeysInfo();
    }

    void InitKeysInfo()
    {
        keysInfo = UserSaveKeyInfo.Empty();
        InitKeysList(keysInfo.intKeys, prefix, INT_KEY);
        InitKeysList(keysInfo.longKeys, prefix, LONG_KEY);
        InitKeysList(keysInfo.floatKeys, prefix, FLOAT_KEY);
        InitKeysList(keysInfo.stringKeys, prefix, STRING_KEY);
        // An empty string list marks an account with no recorded keys yet. The list names are
        // themselves entered as string keys, so that the lists are dumped and wiped together with
        // the values.
        if (keysInfo.stringKeys.Count == 0)
        {
            keysInfo.stringKeys.AddRange([INT_KEY, LONG_KEY, FLOAT_KEY, STRING_KEY]);
            LocalStore.SetList(GetKeyHandle(prefix, STRING_KEY), keysInfo.stringKeys);
        }
        keyMap.Clear();
        // TryAdd tolerates a key that sits in two lists; the stored name does not depend on the
        // kind, so either entry is right.
        foreach (var list in new[] { keysInfo.intKeys, keysInfo.longKeys, keysInfo.floatKeys, keysInfo.stringKeys })
            foreach (var key in list) keyMap.TryAdd(key, GetKeyHandle(prefix, key));
    }

    void RequireBound()
    {
        if (string.IsNullOrEmpty(userID)) throw new InvalidOperationException("[UserSaveV2] not initialization");
    }

    /// <summary>
    /// The first typed use decides the kind, and a read counts too: GetInt("Diamond", 0) on a new
    /// key records it as an int key even if no value is stored. Later uses return the cached name
    /// whatever kind they ask for.
    /// </summary>
    string GetKey(string key, KeyEnum keyEnum)
    {
        RequireBound();
        if (keyMap.TryGetValue(key, out var stored)) return stored;
        stored = GetKeyHandle(prefix, key);
        // Leaves before keyMap is touched; otherwise the next typed use would take the key for
        // recorded and never list it.
        if (keyEnum == KeyEnum.None) return stored;
        keyMap.Add(key, stored);
        SaveKeysList(keyEnum, key);
        return stored;
    }

    /// <summary>
    /// Adds the key to the list of its kind and writes that whole list back, so the record survives
    /// a restart along with the value.
    /// </summary>
    void SaveKeysList(KeyEnum keyEnum, string key)
    {
        var (list, name) = keyEnum switch
        {
            KeyEnum.FLOAT => (keysInfo.floatKeys, FLOAT_KEY),
            KeyEnum.INT => (keysInfo.intKeys, INT_KEY),
            KeyEnum.LONG => (keysInfo.longKeys, LONG_KEY),
            KeyEnum.STRING => (keysInfo.stringKeys, STRING_KEY),
            _ => (null, ""),
        };
        // The list is null for None, and a key already listed needs no second write.
        if (list == null || list.Contains(key)) return;
        list.Add(key);
        LocalStore.SetList(GetKeyHandle(prefix, name), list);
    }

    /// <summary>
    /// Objects and lists are recorded as string keys, so the dump picks them up through GetString.
    /// </summary>
    public T GetData<T>(string key, T defaultValue) => LocalStore.GetData(GetKey(key, KeyEnum.STRING), defaultValue);
    public void SetData<T>(string key, T data) => LocalStore.SetData(GetKey(key, KeyEnum.STRING), data);
    public int GetInt(string key, int defaultValue) => LocalStore.GetInt(GetKey(key, KeyEnum.INT), defaultValue);
    public void SetInt(string key, int value) => LocalStore.SetInt(GetKey(key, KeyEnum.INT), value);
    public List<T> GetList<T>(string key, List<T> defaultValue) => LocalStore.GetList(GetKey(key, KeyEnum.STRING), defaultValue);
    public void SetList<T>(string key, List<T> data) => LocalStore.SetList(GetKey(key, KeyEnum.STRING), data);
    public long GetLong(string key, long defaultValue) => LocalStore.GetLong(GetKey(key, KeyEnum.LONG), defaultValue);
    public void SetLong(string key, long value) => LocalStore.SetLong(GetKey(key, KeyEnum.LONG), value);
    public string? GetString(string key, string? defaultValue) => LocalStore.GetString(GetKey(key, KeyEnum.STRING), defaultValue);
    public void SetString(string key, string? value) => LocalStore.SetString(GetKey(key, KeyEnum.STRING), value);
    public void SetFloat(string key, float value) => LocalStore.SetFloat(GetKey(key, KeyEnum.FLOAT), value);
    public float GetFloat(string key, float defaultValue) => LocalStore.GetFloat(GetKey(key, KeyEnum.FLOAT), defaultValue);
    /// <summary>
    /// Asking, deleting and setting aside pass None, so they do not add the key to a list.
    /// </summary>
    public bool HasKey(string key) => LocalStore.HasKey(GetKey(key, KeyEnum.None));
    public void DeleteKey(string key) => LocalStore.DeleteKey(GetKey(key, KeyEnum.None));
    public void KeepUnreadable(string key, string reason) => LocalStore.KeepUnreadable(GetKey(key, KeyEnum.None), reason);

    /// <summary>
    /// Works on stored names taken from keyMap, so it bypasses GetKey and does not check the
    /// binding itself.
    /// </summary>
    public void CleanAllData()
    {
        foreach (var stored in keyMap.Values) LocalStore.DeleteKey(stored);
        keyMap.Clear();
    }

    public void DeleteUserSave()
    {
        RequireBound();
        CleanAllData();
        var stored = LocalStore.GetList(UserIdMapKey, new List<string>());
        // The accounts list is written back only if the id was in it.
        if (stored.Remove(userID!)) LocalStore.SetList(UserIdMapKey, stored);
        // Keep the list read at start in step, so a deleted account cannot be bound again this run.
        allUserList?.Remove(userID!);
    }

    /// <summary>
    /// The reads cannot change the list being walked, because SaveKeysList returns early for a key
    /// already listed. Keys that are recorded but have no stored value are left out.
    /// </summary>
    public AllAccountDataInfo GetAllUserData()
    {
        var data = AllAccountDataInfo.Empty();
        foreach (var key in keysInfo.intKeys) if (HasKey(key)) data.intValue[key] = GetInt(key, 0);
        foreach (var key in keysInfo.longKeys) if (HasKey(key)) data.longValue[key] = GetLong(key, 0);
        foreach (var key in keysInfo.floatKeys) if (HasKey(key)) data.floatValue[key] = GetFloat(key, 0);
        foreach (var key in keysInfo.stringKeys) if (HasKey(key)) data.stringValue[key] = GetString(key, null);
        return data;
    }

    public bool ResetAccountData(AllAccountDataInfo userData)
    {
        // Needed here because the writes below build names from prefix directly, without GetKey's
        // check.
        RequireBound();
        CleanAllData();
        // The key lists are rebuilt from the dump's own dictionaries, so a key takes the kind it
        // was exported as, and keys absent from the dump are dropped.
        keysInfo = UserSaveKeyInfo.Empty();
        if (userData.floatValue != null) keysInfo.floatKeys.AddRange(userData.floatValue.Keys);
        if (userData.intValue != null) keysInfo.intKeys.AddRange(userData.intValue.Keys);
        if (userData.longValue != null) keysInfo.longKeys.AddRange(userData.longValue.Keys);
        if (userData.stringValue != null) keysInfo.stringKeys.AddRange(userData.stringValue.Keys);
        // Written straight to LocalStore, since the lists are already filled and recording each
        // key would save a list again and again.
        if (userData.intValue != null) foreach (var (key, value) in userData.intValue) LocalStore.SetInt(GetKeyHandle(prefix, key), value);
        if (userData.longValue != null) foreach (var (key, value) in userData.longValue) LocalStore.SetLong(GetKeyHandle(prefix, key), value);
        if (userData.floatValue != null) foreach (var (key, value) in userData.floatValue) LocalStore.SetFloat(GetKeyHandle(prefix, key), value);
        if (userData.stringValue != null) foreach (var (key, value) in userData.stringValue) LocalStore.SetString(GetKeyHandle(prefix, key), value);
        // The lists go last because a dump from GetAllUserData also carries them as string values;
        // these writes replace those copies with the lists just rebuilt.
        LocalStore.SetList(GetKeyHandle(prefix, STRING_KEY), keysInfo.stringKeys);
        LocalStore.SetList(GetKeyHandle(prefix, INT_KEY), keysInfo.intKeys);
        LocalStore.SetList(GetKeyHandle(prefix, LONG_KEY), keysInfo.longKeys);
        LocalStore.SetList(GetKeyHandle(prefix, FLOAT_KEY), keysInfo.floatKeys);
        return true;
    }
}
