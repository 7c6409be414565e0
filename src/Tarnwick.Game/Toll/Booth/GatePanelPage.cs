namespace Tarnwick.Game.Toll.Booth;

/// <summary>The page the gate panel opens on from a booth tap.</summary>
public enum GatePanelPage { Main, ChangeCeil }
