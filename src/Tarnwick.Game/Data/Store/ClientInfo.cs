using Tarnwick.Engine;
using Tarnwick.Game.Framework.Utils;

namespace Tarnwick.Game.Data.Store;

/// <summary>
/// The device's permanent identity: a GUID made on first use, and the time the game first ran.
/// Both are read from the device store on every call.
/// </summary>
public sealed class ClientInfo
{
    public const string USER_ID_STORE_KEY = "UserID";
    public const string CREATED_TIMESTAMP_KEY = "CreateTimestamp";

    public static string userId
    {
        get
        {
            if (LocalStore.HasKey(USER_ID_STORE_KEY))
            {
                var stored = LocalStore.GetString(USER_ID_STORE_KEY, "");
                if (Guid.TryParse(stored, out _)) return stored;
                // A damaged id names no save; the device starts a new one and the old text is kept.
                LocalStore.KeepUnreadable(USER_ID_STORE_KEY, "it is not a device id");
            }
            var id = NewGuid().ToString("D");
            LocalStore.SetString(USER_ID_STORE_KEY, id);
            return id;
        }
    }

    /// <summary>Local-zone second stamp of the first run.</summary>
    public static long createdTimestamp
    {
        get
        {
            var now = DateUtil.GetCurSecZoneTimestamp();
            if (LocalStore.HasKey(CREATED_TIMESTAMP_KEY)) return LocalStore.GetLong(CREATED_TIMESTAMP_KEY, now);
            LocalStore.SetLong(CREATED_TIMESTAMP_KEY, now);
            return now;
        }
    }

    // A random (version 4) GUID drawn from the run's seeded source, so headless runs stay repeatable.
    static Guid NewGuid()
    {
        var random = Runtime.Current.Random;
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)random.Range(0, 256);
        bytes[7] = (byte)(bytes[7] & 0x0F | 0x40);
        bytes[8] = (byte)(bytes[8] & 0x3F | 0x80);
        return new Guid(bytes);
    }
}
