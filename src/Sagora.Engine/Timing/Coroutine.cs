using System.Collections;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Timing;

/// <summary>A running waiting step (an iterator resumed once per frame by the <see cref="CoroutineRunner"/>).</summary>
public sealed class Coroutine
{
    internal Coroutine(CoroutineRunner runner, IEnumerator routine, object? owner)
    {
        Runner = runner;
        Owner = owner;
        Stack.Add(routine);
        IsRunning = true;
    }

    /// <summary>True until the step ends, is stopped or its owner is destroyed.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The node or component the step dies with, or null for one that lives as long as the runner.</summary>
    public object? Owner { get; }

    internal CoroutineRunner Runner { get; }

    // the iterator being run is the last one; a nested step sits above the step that yielded it
    internal List<IEnumerator> Stack { get; } = [];

    internal WaitInstruction? Waiting { get; set; }

    internal Coroutine? WaitingFor { get; set; }

    internal int YieldFrame { get; set; }

    internal int YieldEndPass { get; set; }

    internal double YieldTime { get; set; }

    internal double YieldUnscaledTime { get; set; }

    internal bool OwnerDead => Owner switch
    {
        Node node => node.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    /// <summary>Stops the step where it waits; it does not run again.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            (Stack[i] as IDisposable)?.Dispose();
        }

        Stack.Clear();
        Waiting = null;
        WaitingFor = null;
    }
}
