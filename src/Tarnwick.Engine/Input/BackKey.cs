using Tarnwick.Engine.Hosting;

namespace Tarnwick.Engine.Input;

/// <summary>
/// The back key: Escape on the desktop. It listens after the UI and the gestures (order 200), so a
/// text field that uses Escape keeps it; otherwise <see cref="Pressed"/> is raised and the key consumed.
/// </summary>
public sealed class BackKey : IFrameSystem, IInputConsumer, IDisposable
{
    readonly Runtime runtime;

    public BackKey()
    {
        runtime = Runtime.Current;
        runtime.Input.AddConsumer(this);
    }

    public static BackKey Current => Runtime.Current.System<BackKey>();

    public int Order => 0;
    public int InputOrder => 200;

    public event Action? Pressed;

    public void Handle(in InputEvent e, ref bool consumed)
    {
        if (e.Kind != InputEventKind.KeyDown || e.Key != Key.Escape) return;
        consumed = true;
        var handler = Pressed;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { Diagnostics.Log.Exception(ex, "back key handler"); }
        }
    }

    public void Dispose() => runtime.Input.RemoveConsumer(this);
}
