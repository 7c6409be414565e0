namespace Tarnwick.Game.Framework.UI;

/// <summary>Which layer a panel lives in.</summary>
public sealed record UIInfo(UILayerEnum layer);
