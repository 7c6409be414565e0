using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>A progress bar from the kit: the fill grows with <see cref="Value"/> and keeps its round ends.</summary>
public sealed class KitBar : Component
{
    float value = -1;

    public required RectTransform Fill { get; init; }
    public required Text Label { get; init; }

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get => Math.Max(0, value);
        set
        {
            var v = Math.Clamp(value, 0, 1);
            if (v == this.value) return;
            this.value = v;
            Fill.SceneObject.SetActive(v > 0);
            var track = (RectTransform)Transform;
            // Never narrower than it is tall, so a little progress still reads as a rounded pill.
            var minShare = track.Rect.Width > 0 ? Math.Min(1, track.Rect.Height / track.Rect.Width) : 0;
            var share = v <= 0 ? 0 : minShare + (1 - minShare) * v;
            Fill.Set(Vector2.Zero, new Vector2(share, 1), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, -8));
        }
    }
}
