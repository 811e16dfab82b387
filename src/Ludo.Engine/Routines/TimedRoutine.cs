using System.Collections;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Routines;

/// <summary>A routine that runs in steps across frames. Each step ends by yielding a wait:
/// <see cref="Wait"/> values, another <see cref="TimedRoutine"/>, a nested <see cref="IEnumerator"/> (run and waited for), or null for the next frame.</summary>
public sealed class TimedRoutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal TimedRoutine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>True when the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal object? Pending { get; private set; }

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Pending = null;
    }

    /// <summary>Runs steps until one yields a wait that is not yet over.</summary>
    internal void Advance(RoutineRunner runner)
    {
        while (!IsDone)
        {
            if (Pending != null && !runner.IsOver(Pending)) return;
            Pending = null;
            if (_stack.Count == 0)
            {
                IsDone = true;
                return;
            }
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    break;
                case null:
                    Pending = Wait.NextFrame(runner.FrameNumber);
                    return;
                default:
                    Pending = runner.Arm(top.Current);
                    if (Pending is Wait { Kind: WaitKind.EndOfFrame }) return;
                    break;
            }
        }
    }
}
