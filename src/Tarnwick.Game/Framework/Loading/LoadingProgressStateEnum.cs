namespace Tarnwick.Game.Framework.Loading;

/// <summary>Where a load step stands. A step goes None, Loading, Complete, once each.</summary>
public enum LoadingProgressStateEnum
{
    None = 0,
    Preloading = 1,
    Loading = 2,
    Complete = 3,
}
