using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.MiniGame.Race;

/// <summary>
/// The race's thirteen tuning values, set by the race scene. Tuned by playing: a run lasts about a
/// minute, an attentive driver reaches the gate and an idle one crashes out.
/// </summary>
public sealed class MGFormulaOneSetting : Component
{
    /// <summary>Seconds of racing before the toll gate appears.</summary>
    public int TotalTime { get; init; } = 40;

    public int MaxLife { get; init; } = 3;

    /// <summary>Boost power from one pad; more than the bar drains between two pads, so pads add up.</summary>
    public float AccPower { get; init; } = 35f;

    /// <summary>The bar's top: reaching it starts boosting.</summary>
    public float AccMaxPower { get; init; } = 100f;

    /// <summary>Driving distance between coin rows; each row ends in a diamond, so rows stay few.</summary>
    public float DiamondDis { get; init; } = 150f;

    /// <summary>Driving distance between boost pads.</summary>
    public float AccDis { get; init; } = 170f;

    /// <summary>Driving distance between enemy waves.</summary>
    public float EnemyDis { get; init; } = 34f;

    /// <summary>Cruising speed, units per second.</summary>
    public float PlayerSpeed { get; init; } = 30f;

    /// <summary>The traffic's own forward speed.</summary>
    public float EnemySpeed { get; init; } = 12f;

    /// <summary>Distance between lane centres, and the steering limit either side.</summary>
    public float RoadWidth { get; init; } = 3.2f;

    /// <summary>How far ahead items and traffic appear.</summary>
    public float BornPosDis { get; init; } = 100f;

    /// <summary>Behind the camera: passed items are recycled below this distance.</summary>
    public float RecoveryPosDis { get; init; } = -40f;

    /// <summary>
    /// A road segment whose middle is this far behind the car lies wholly behind the camera, 13.5 behind
    /// the car, and goes to the front of the belt.
    /// </summary>
    public float RoadRecoveryPosDis { get; init; } = -30f;

    /// <summary>One coin is worth this many seconds of the player's idle income.</summary>
    public float CoinMultiple { get; init; } = 2f;
}
