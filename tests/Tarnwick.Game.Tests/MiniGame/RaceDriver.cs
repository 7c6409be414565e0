using Tarnwick.Engine.Scenes;
using Tarnwick.Game.MiniGame.Race;

namespace Tarnwick.Game.Tests.MiniGame;

/// <summary>
/// A scripted player for the race. The attentive one keeps to a lane with no traffic close ahead,
/// moving over for coins and boost pads when that lane is clear too; the idle one never touches the screen.
/// </summary>
public static class RaceDriver
{
    /// <summary>How far ahead the attentive driver watches the traffic, in units.</summary>
    const float Lookahead = 45f;

    public static void Attentive(MGFormulaOneControl race)
    {
        if (!race.isPlay || race.curPlayerCar == null) return;
        var carZ = race.curPlayerCar.Transform.LocalPosition.Z;
        var best = -1;
        var bestScore = float.NegativeInfinity;
        var current = NearestLane(race, race.targetPosX);
        for (var lane = 0; lane < 3; lane++)
        {
            var danger = Danger(race, lane, carZ);
            var score = -danger * 100f + Reward(race, lane, carZ) - MathF.Abs(lane - current) * 0.5f;
            if (score > bestScore)
            {
                bestScore = score;
                best = lane;
            }
        }
        // Never cut across a blocked middle lane on the way to the far one.
        if (Math.Abs(best - current) == 2 && Danger(race, 1, carZ) > 0) best = current;
        race.SetPlayerControl(race.LaneX(best) - race.targetPosX);
    }

    static int NearestLane(MGFormulaOneControl race, float x) => Math.Clamp((int)MathF.Round(x / race.setting.RoadWidth) + 1, 0, 2);

    /// <summary>1 when a car in that lane is within the lookahead (closer counts more), else 0.</summary>
    static float Danger(MGFormulaOneControl race, int lane, float carZ)
    {
        var danger = 0f;
        foreach (var enemy in race.enemyList)
        {
            var p = Local(race, enemy.Transform.Position);
            if (MathF.Abs(p.X - race.LaneX(lane)) > race.setting.RoadWidth * 0.6f) continue;
            var ahead = p.Z - carZ;
            if (ahead > -4f && ahead < Lookahead) danger = MathF.Max(danger, 1f + (Lookahead - ahead) / Lookahead);
        }
        return danger;
    }

    /// <summary>A world point in the scene layer's frame, where the lanes are laid out.</summary>
    static System.Numerics.Vector3 Local(MGFormulaOneControl race, System.Numerics.Vector3 world) => race.sceneLayer.InverseTransformPoint(world);

    static float Reward(MGFormulaOneControl race, int lane, float carZ) =>
        Count(race.coinList, race, lane, carZ) + 2 * Count(race.diamondList, race, lane, carZ) + 3 * Count(race.accRegionList, race, lane, carZ);

    static int Count(List<SceneObject> items, MGFormulaOneControl race, int lane, float carZ)
    {
        var n = 0;
        foreach (var item in items)
        {
            var p = Local(race, item.Transform.Position);
            var ahead = p.Z - carZ;
            if (ahead > 0 && ahead < 60f && MathF.Abs(p.X - race.LaneX(lane)) < 0.5f) n++;
        }
        return n;
    }
}
