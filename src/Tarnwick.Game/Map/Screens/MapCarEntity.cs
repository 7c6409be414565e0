/*
 * Moves a car along a path by distance covered, looking up its place and facing each frame. Init
 * takes hold of the path with Catch and Recycle lets it go with Free, so the two calls must be
 * paired. Reaching the end only raises onCompleteEvent; returning the car is left to the listener.
 */
using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Timing;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Map.Graph;

namespace Tarnwick.Game.Map.Screens;

/// <summary>A little car that drives a town's road path from the start town and vanishes at the end.</summary>
public sealed partial class MapCarEntity : Component, IUpdate
{
    public static readonly Vector3 rightDirection = new(1, 1, 1);
    public static readonly Vector3 leftDirection = new(-1, 1, 1);

    /// <summary>Page units per second.</summary>
    public float speed { get; init; } = 160;

    public MapCityPath? path { get; private set; }
    public float distance { get; private set; }
    public bool hasComplete { get; private set; }
    public bool hasRecycle { get; internal set; }

    public event Action<MapCarEntity>? onCompleteEvent;

    public void Init(MapCityPath targetPath, float startProgress)
    {
        path = targetPath;
        path.Catch();
        hasComplete = false;
        // startProgress is a fraction of the path: 0.5 on a length of 800 starts at 400.
        distance = path.sumDistance * startProgress;
        SetPathState();
    }

    public void Update()
    {
        if (hasComplete || path == null) return;
        // Tested before moving, so the event comes on the update after the end is passed, and
        // hasComplete keeps it from repeating.
        if (distance > path.sumDistance)
        {
            hasComplete = true;
            onCompleteEvent?.Invoke(this);
            return;
        }
        distance += speed * Time.DeltaTime;
        SetPathState();
    }

    public void SetPathState()
    {
        if (path == null) return;
        var pos = Vector2.Zero;
        var right = true;
        path.CalculatePathState(distance, ref pos, ref right);
        ((RectTransform)Transform).AnchoredPosition = pos;
        Transform.LocalScale = right ? rightDirection : leftDirection;
    }

    public void Recycle()
    {
        path?.Free();
        path = null;
    }

    internal void ClearCompleteHandlers() => onCompleteEvent = null;
}
