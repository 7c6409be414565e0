using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Toll.Vehicles;

/// <summary>Keeps a clip as wide as a filled image's fill, so what it holds shows over the fill only.</summary>
public sealed class FillClip : Component, ILateUpdate
{
    public required Image fill { get; init; }
    public required RectTransform clip { get; init; }

    public void LateUpdate()
    {
        var amount = Math.Clamp(fill.FillAmount, 0f, 1f);
        if (clip.AnchorMax.X != amount) clip.AnchorMax = new Vector2(amount, 1);
    }
}
