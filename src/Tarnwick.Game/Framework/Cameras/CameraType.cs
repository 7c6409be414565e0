namespace Tarnwick.Game.Framework.Cameras;

/// <summary>The virtual cameras a scene can switch to. The member names appear in log lines.</summary>
public enum CameraType
{
    None = 0,
    BrowseCamera = 1,
    GateCamaera1 = 2,
    GateCamaera2 = 3,
    GateCamaera3 = 4,
    GateCamaera4 = 5,
    GateCamaera5 = 6,
    GateCamaera6 = 7,
    CeilCamaera1 = 8,
    CeilCamaera2 = 9,
    CeilCamaera3 = 10,
    CeilCamaera4 = 11,
    CeilCamaera5 = 12,
    CeilCamaera6 = 13,
    FollowCamaera = 14,
    GateBuildCamera = 15,
}
