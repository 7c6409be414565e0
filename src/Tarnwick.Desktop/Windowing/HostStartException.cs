namespace Tarnwick.Desktop.Windowing;

/// <summary>The game cannot start on this machine; the message is the one line the player sees.</summary>
public sealed class HostStartException(string message) : Exception(message);
