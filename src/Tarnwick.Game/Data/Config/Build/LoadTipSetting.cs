/*
 * Supplies a loading tip by drawing a random index into loadTipArr, which must hold at least one
 * entry.
 */
using Tarnwick.Engine;

namespace Tarnwick.Game.Data.Config.Build;

/// <summary>The loading-screen tips.</summary>
public sealed class LoadTipSetting : ILoadTipSetting
{
    public const string FileName = "LoadTipSetting.json";

    public string[] loadTipArr = [];

    public void Initialize() { }

    public string GetRandomLoadTip() => loadTipArr[Runtime.Current.Random.Range(0, loadTipArr.Length)];
}
