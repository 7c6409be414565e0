namespace Tarnwick.Engine.Input;

/// <summary>The frame's input events, handed to consumers in order at the start of the frame.</summary>
public sealed class InputQueue
{
    readonly Queue<InputEvent> queue = new();
    readonly List<IInputConsumer> consumers = new();
    readonly object gate = new();
    IInputConsumer[] dispatchOrder = [];
    bool consumersChanged;

    /// <summary>Events handed out since the runtime started; the window test counts clicks with it.</summary>
    public long Delivered { get; private set; }

    public void Enqueue(in InputEvent e) { lock (gate) queue.Enqueue(e); }

    public void AddConsumer(IInputConsumer consumer)
    {
        if (consumers.Contains(consumer)) return;
        consumers.Add(consumer);
        consumers.Sort(static (a, b) => a.InputOrder.CompareTo(b.InputOrder));
        consumersChanged = true;
    }

    public void RemoveConsumer(IInputConsumer consumer)
    {
        if (consumers.Remove(consumer)) consumersChanged = true;
    }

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
            // A consumer added or removed by a handler takes effect from the next event, so nobody hears one event twice.
            if (consumersChanged)
            {
                dispatchOrder = consumers.ToArray();
                consumersChanged = false;
            }
            var order = dispatchOrder;
            var consumed = false;
            for (var i = 0; i < order.Length && !consumed; i++)
            {
                var c = order[i];
                try { c.Handle(in e, ref consumed); }
                catch (Exception ex) { Diagnostics.Log.Exception(ex, $"input {e.Kind} in {c.GetType().Name}"); }
            }
        }
    }
}
