namespace Tarnwick.Engine.Input;

/// <summary>The frame's input events, handed to consumers in order at the start of the frame.</summary>
public sealed class InputQueue
{
    readonly Queue<InputEvent> queue = new();
    readonly List<IInputConsumer> consumers = new();
    readonly object gate = new();

    /// <summary>Events handed out since the runtime started; the window test counts clicks with it.</summary>
    public long Delivered { get; private set; }

    public void Enqueue(in InputEvent e) { lock (gate) queue.Enqueue(e); }

    public void AddConsumer(IInputConsumer consumer)
    {
        if (consumers.Contains(consumer)) return;
        consumers.Add(consumer);
        consumers.Sort(static (a, b) => a.InputOrder.CompareTo(b.InputOrder));
    }

    public void RemoveConsumer(IInputConsumer consumer) => consumers.Remove(consumer);

    internal void Dispatch()
    {
        while (true)
        {
            InputEvent e;
            lock (gate)
            {
                if (!queue.TryDequeue(out e)) return;
            }
            Delivered++;
            var consumed = false;
            for (var i = 0; i < consumers.Count && !consumed; i++)
            {
                var c = consumers[i];
                try { c.Handle(in e, ref consumed); }
                catch (Exception ex) { Diagnostics.Log.Exception(ex, $"input {e.Kind} in {c.GetType().Name}"); }
            }
        }
    }
}
