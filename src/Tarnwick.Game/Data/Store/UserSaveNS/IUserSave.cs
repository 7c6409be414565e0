namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>One account's saved data. Keys passed in are bare keys ("GateStore"); the save prefixes them.</summary>
public interface IUserSave
{
    void SetUserID(string targetID);
    T GetData<T>(string key, T defaultValue);
    void SetData<T>(string key, T data);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    List<T> GetList<T>(string key, List<T> defaultValue);
    void SetList<T>(string key, List<T> data);
    long GetLong(string key, long defaultValue);
    void SetLong(string key, long value);
    string? GetString(string key, string? defaultValue);
    void SetString(string key, string? value);
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Keeps a value that parsed but cannot be used under a side key, and logs it once (see <see cref="LocalStore.KeepUnreadable"/>).</summary>
    void KeepUnreadable(string key, string reason);

    void CleanAllData();
    void DeleteUserSave();
    AllAccountDataInfo GetAllUserData();
    bool ResetAccountData(AllAccountDataInfo userData);
}
