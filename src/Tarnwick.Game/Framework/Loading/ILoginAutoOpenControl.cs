using Tarnwick.Game.Framework.UI;

namespace Tarnwick.Game.Framework.Loading;

/// <summary>
/// The panels that want to open when the player arrives in a map scene: opened one at a time, lowest
/// priority first, each when the main page has the focus again; then the queue says it is finished.
/// </summary>
public interface ILoginAutoOpenControl
{
    event Action? onAutoOpenFinishEvent;

    int waitUICount { get; }
    bool finish { get; }

    /// <summary>Ignored once finished, and for a panel queued already.</summary>
    void AddUI(UINameEnum uiName, object? param, int priority);

    void RemoveUI(UINameEnum uiName);
}
