namespace Tarnwick.Game.Toll.Etc;

/// <summary>A boost panel's confirm button: its text and whether it may be pressed.</summary>
public readonly record struct BoostConfirmState(string text, bool interactable);
