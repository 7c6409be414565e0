namespace Tarnwick.Game.Framework.UI;

/// <summary>One row of the layer table.</summary>
public sealed record UILayerInfo
{
    public UILayerEnum layerName { get; init; }

    /// <summary>Stacking order; higher is above.</summary>
    public int order { get; init; }

    /// <summary>Opening or closing its panels never clears other layers, and clearing never touches it.</summary>
    public bool alone { get; init; }

    /// <summary>One visible panel at a time.</summary>
    public bool singleton { get; init; }

    /// <summary>Singleton layers only: panels under the top are hidden and kept, so closing the top brings the previous back.</summary>
    public bool recordPath { get; init; }
}
