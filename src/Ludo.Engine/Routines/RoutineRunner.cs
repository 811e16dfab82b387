/*
 * Keeps started routines in one list and drives them from the world clock. Starting a routine runs
 * its first step at once; after that RunDue and RunEndOfFrame pass over the list, each resuming
 * only its own sort of wait. TimedRoutine.Advance calls back into Arm when a step yields and into
 * IsOver before it goes on. Finished routines stay listed until a pass ends without an exception.
 */
using System.Collections;
using Ludo.Engine.Scene;

namespace Ludo.Engine.Routines;

/// <summary>Keeps the live timed routines of a world and resumes them when their waits are over.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<TimedRoutine> _routines = [];
    private bool _endOfFramePhase;
    private long _endPhasesRun;

    internal RoutineRunner(World world) => _world = world;

    internal long FrameNumber => _world.Clock.FrameCount;

    /// <summary>The number of routines still alive.</summary>
    public int Count => _routines.Count;

    internal TimedRoutine Start(Behaviour owner, IEnumerator steps)
    {
        _world.RequireLoopThread("Behaviour.StartRoutine");
        var routine = new TimedRoutine(owner, steps);
        _routines.Add(routine);
        routine.Advance(this);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        // Stopping only marks a routine as done, so the list keeps its shape even when a running
        // step calls this during a pass.
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    internal object Arm(object wait)
    {
        switch (wait)
        {
            case Wait { Kind: WaitKind.Seconds } w:
                w.DueAt = _world.Clock.TimeSinceStart + w.Seconds;
                break;
            case Wait { Kind: WaitKind.NextFrame } w:
                w.Frame = FrameNumber;
                break;
            // Stores the count of end phases begun. A wait armed during phase 5 holds 5 and is
            // over only in phase 6, so a loop yielding it runs once per phase.
            case Wait { Kind: WaitKind.EndOfFrame } w:
                w.Frame = _endPhasesRun;
                break;
            case Wait:
            case TimedRoutine:
                break;
            default:
                throw new InvalidOperationException($"A routine yielded {wait.GetType().Name}; yield a Wait, a TimedRoutine, an IEnumerator or null.");
        }
        return wait;
    }

    internal bool IsOver(object wait) => wait switch
    {
        Wait { Kind: WaitKind.Seconds } w => _world.Clock.TimeSinceStart >= w.DueAt - 1e-9,
        Wait { Kind: WaitKind.Until } w => w.Condition!(),
        Wait { Kind: WaitKind.NextFrame } w => FrameNumber > w.Frame,
        Wait { Kind: WaitKind.EndOfFrame } w => _endOfFramePhase && _endPhasesRun > w.Frame,
        TimedRoutine r => r.IsDone,
        _ => true,
    };

    /// <summary>Resumes every routine whose wait is over (end-of-frame waits excepted).</summary>
    internal void RunDue() => Run(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        _endOfFramePhase = endOfFrame;
        if (endOfFrame) _endPhasesRun++;
        try
        {
            // Goes by index because a step may start routines, which append to the list; a foreach
            // would throw.
            for (var i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (r.IsDone) continue;
                if (r.Owner.Owner.IsDestroying)
                {
                    r.Stop();
                    continue;
                }
                var isEndWait = r.Pending is Wait { Kind: WaitKind.EndOfFrame };
                if (isEndWait != endOfFrame) continue;
                r.Advance(this);
            }
        }
        finally
        {
            // Reset even when a step throws, or end-of-frame waits could pass outside their phase.
            _endOfFramePhase = false;
        }
        _routines.RemoveAll(r => r.IsDone);
    }
}
