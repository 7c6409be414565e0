namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>The keys an account has used, by the kind they were first read or written as.</summary>
public struct UserSaveKeyInfo
{
    public List<string> stringKeys;
    public List<string> floatKeys;
    public List<string> intKeys;
    public List<string> longKeys;

    public static UserSaveKeyInfo Empty() => new() { stringKeys = new(), floatKeys = new(), intKeys = new(), longKeys = new() };
}
