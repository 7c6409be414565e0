using System.Numerics;
using Tarnwick.Engine.Cameras;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Art.Models;

/// <summary>A built station: its root, the three-quarter camera, the sun, the barrier hinges and the road blocks by lane.</summary>
public sealed class Station(SceneObject root, Camera camera, Light sun, Transform[] barriers, SceneObject[] roadBlocks)
{
    public SceneObject Root { get; } = root;
    public Camera Camera { get; } = camera;
    public Light Sun { get; } = sun;
    public Transform[] Barriers { get; } = barriers;
    public SceneObject[] RoadBlocks { get; } = roadBlocks;

    /// <summary>Per lane, the booth's look of every skin level (index = skin level); only the first shows at the start.</summary>
    public SceneObject[][] BoothLooks { get; init; } = [];

    /// <summary>Per lane, the stand on the booth's island where its ceil item stands.</summary>
    public Transform[] CeilStands { get; init; } = [];

    public Transform? FreeBooth { get; init; }

    public StationTheme Theme { get; init; }

    /// <summary>Where the bridge cars come onto the flyover and where they leave it, in world space.</summary>
    public Vector3 BridgeStart { get; init; }
    public Vector3 BridgeEnd { get; init; }

    /// <summary>Opens the first <paramref name="count"/> gates: their road blocks go, the others stay.</summary>
    public void SetOpenGates(int count)
    {
        for (var lane = 0; lane < RoadBlocks.Length; lane++) RoadBlocks[lane].SetActive(lane >= count);
    }
}
