namespace Tarnwick.Game.Data.Config.Build;

public interface ILoadTipSetting
{
    /// <summary>One of the loading-screen tips (a localisation key), drawn uniformly.</summary>
    string GetRandomLoadTip();
}
