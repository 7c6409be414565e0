namespace Tarnwick.Engine.Hosting;

/// <summary>What a window or the operating system tells a running game.</summary>
public enum HostSignal
{
    Minimized,
    Restored,
    FocusLost,
    FocusGained,
    CloseRequested,
    /// <summary>SIGTERM or the like: the same clean ending as closing the window.</summary>
    Terminated,
}

public static class HostSignals
{
    /// <summary>
    /// Minimising pauses and restoring resumes; closing and termination pause then quit; focus is a
    /// notice only, so an unfocused window keeps the station running.
    /// </summary>
    public static void Raise(this AppEvents app, HostSignal signal)
    {
        switch (signal)
        {
            case HostSignal.Minimized: app.SetPaused(true); break;
            case HostSignal.Restored: app.SetPaused(false); break;
            case HostSignal.FocusLost: app.SetFocus(false); break;
            case HostSignal.FocusGained: app.SetFocus(true); break;
            case HostSignal.CloseRequested:
            case HostSignal.Terminated: app.Quit(); break;
            default: throw new ArgumentOutOfRangeException(nameof(signal), signal, null);
        }
    }
}
