/*
 * Looks up progress steps by id through a dictionary that the first GetById call fills from
 * setpArr; later changes to the array are not seen.
 */
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Data.Config.Goals;

/// <summary>The game-progress steps, in order. The id index is built at the first look-up.</summary>
public sealed class GameProgressSetting
{
    public const string FileName = "GameProgressSetting.json";

    public GameProgressStepInfo[] setpArr = [];
    Dictionary<string, GameProgressStepInfo>? dict;

    public GameProgressStepInfo GetById(string id)
    {
        if (dict == null)
        {
            dict = new Dictionary<string, GameProgressStepInfo>();
            // A repeated id keeps its first step.
            foreach (var step in setpArr)
                if (!dict.TryAdd(step.id, step)) Log.Warning("GameProgressSetting: " + step.id + " Repeat Config!");
        }
        if (dict.TryGetValue(id, out var found)) return found;
        Log.Warning("GameProgressSetting: " + id + " Miss Config!");
        // Callers get an empty step instead of null, with condition EnterGame and no functions to
        // unlock.
        return new GameProgressStepInfo();
    }
}
