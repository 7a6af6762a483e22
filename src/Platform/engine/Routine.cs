using System.Collections;

namespace PillarPark.Engine;

/// <summary>
/// A running timed routine: an iterator that yields <see cref="Wait"/> values (or null for one frame, or another
/// iterator to run to its end first). Owned by a component and stopped with its object.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> _stack = new();
    Wait? _wait;

    internal Routine(Component? owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    /// <summary>The component the routine belongs to, or null for a routine of the runtime itself.</summary>
    public Component? Owner { get; }

    /// <summary>The name it was started with, if any.</summary>
    public string? Name { get; }

    /// <summary>Whether the routine has neither finished nor been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine where it is.</summary>
    public void Stop() => IsRunning = false;

    internal void Resume(GameClock clock, bool justStarted)
    {
        if (!justStarted && _wait != null && !_wait.Done(clock)) return;
        _wait = null;
        while (IsRunning)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                if (_stack.Count == 0) IsRunning = false;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case Wait w:
                    w.Begin(clock);
                    if (w.Done(clock)) continue;
                    _wait = w;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _wait = Finished(other);
                    return;
                default:
                    return;
            }
        }
    }

    // Apart from the loop above: a lambda there would allocate its capture on every resume, not only this one.
    static Wait Finished(Routine other) => Wait.Until(() => !other.IsRunning);
}
