/*
 * Tracks registered toggles and, when one reports itself on, switches off the others through their
 * IsOn setter, which may call back into IsOnlyOn.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Keeps at most one of its toggles on (tabs); with switch-off refused, exactly one.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }

    /// <summary>
    /// Also true when no toggle is on, since t's own state is not checked.
    /// </summary>
    internal bool IsOnlyOn(Toggle t)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != t && toggles[i].IsOn) return false;
        return true;
    }
}
