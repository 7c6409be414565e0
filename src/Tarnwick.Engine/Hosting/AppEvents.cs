namespace Tarnwick.Engine.Hosting;

/// <summary>
/// What the window tells the game: minimising is pause, restoring is resume, closing is pause then
/// quit; losing focus is a notice only.
/// </summary>
public sealed class AppEvents
{
    public event Action<bool>? Paused;
    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }

    /// <summary>Something the player must read before the window closes keeps it open for now.</summary>
    public bool QuitHeld { get; private set; }

    /// <summary>Quit was asked for and nothing holds the window open: the host stops.</summary>
    public bool ShouldClose => QuitRequested && !QuitHeld;

    /// <summary>Where this game keeps its saves and logs.</summary>
    public string DataPath { get; internal set; } = "";

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Raise(Paused, paused, "pause");
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        Raise(FocusChanged, focus, "focus");
    }

    /// <summary>Closing the window, SIGTERM or the game's own quit button: pause first, then quit.</summary>
    public void Quit()
    {
        // Asked again while something holds the window: the player means it.
        if (QuitRequested)
        {
            QuitHeld = false;
            return;
        }
        SetPaused(true);
        QuitRequested = true;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Exception(e, "quit handler"); }
    }

    /// <summary>Keeps the window open after a quit; only a quit already asked for can be held.</summary>
    public void HoldQuit()
    {
        if (QuitRequested) QuitHeld = true;
    }

    public void ReleaseQuit() => QuitHeld = false;

    static void Raise(Action<bool>? handler, bool value, string what)
    {
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<bool>)d)(value); }
            catch (Exception e) { Diagnostics.Log.Exception(e, $"{what} handler"); }
        }
    }
}
