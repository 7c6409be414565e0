using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Toll;

/// <summary>
/// Where the boost dialogs' coins and diamonds fly: the counters' icons on the main page, and a node
/// above every panel that carries the bursts, so they keep flying after a dialog has closed.
/// </summary>
public sealed record BoostFlyTargets(RectTransform money, RectTransform diamond, RectTransform effectNode);
