/*
 * Tells which kind of signature, if any, a UserSaveInfo carries.
 */
namespace Tarnwick.Game.Data.Store.UserSaveNS;

public enum SignatureType
{
    None = 0,
    MD5 = 1,
}
