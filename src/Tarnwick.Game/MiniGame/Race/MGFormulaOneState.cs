namespace Tarnwick.Game.MiniGame.Race;

/// <summary>The race screen's states; each but Playing has its own panel, in this order from Start.</summary>
public enum MGFormulaOneState { Playing, Start, Ready, Suspend, Over, Finish }
