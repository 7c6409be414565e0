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
        if (QuitRequested) return;
        SetPaused(true);
        QuitRequested = true;
        try { Quitting?.Invoke(); }
        catch (Exception e) { Diagnostics.Log.Exception(e, "quit handler"); }
    }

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
