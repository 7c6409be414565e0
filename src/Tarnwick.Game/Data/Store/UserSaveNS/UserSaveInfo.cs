namespace Tarnwick.Game.Data.Store.UserSaveNS;

/// <summary>
/// The export record of a save: the dump as JSON text, when it was taken, and a signature over the
/// time and the data (the user id is informative only: an import replaces it).
/// </summary>
public struct UserSaveInfo
{
    public string? userData;
    public long timestamp;
    public string? userID;
    public SignatureType signatureType;
    public string? signature;
}
