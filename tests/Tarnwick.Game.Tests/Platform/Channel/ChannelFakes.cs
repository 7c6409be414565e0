using Tarnwick.Game.Data.Store;
using Tarnwick.Game.Platform.Local;

namespace Tarnwick.Game.Tests.Platform.Channel;

/// <summary>A store plugin that only notes its calls; the test answers for it through the bridge.</summary>
sealed class RecordingPlugin : IPluginClass, IPluginObject
{
    public readonly List<string> Calls = new();
    public IPluginObject? GetStatic(string member) => member == "instance" ? this : null;
    public void Call(string method, params string[] args) => Calls.Add(args.Length == 0 ? method : method + " " + string.Join(",", args));
}

sealed class PlayTime : IUserDataService
{
    public long Seconds;
    public int GetLoginDays() => 1;
    public long GetLoginTime() => 0;
    public long GetGameTime() => Seconds;
}
