using System.Collections;
using Yume.Engine.Scenes;

namespace Yume.Engine.Timing;

/// <summary>Wait this many seconds of scaled time (stands still while the time scale is 0).</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>
/// A timed routine: an iterator run up to its first yield when started, then resumed once per frame after the
/// frame steps. Yield null to wait a frame, or a <see cref="WaitSeconds"/> to wait in scaled time. It ends
/// silently with its owner's destruction.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private double _wakeAt;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    internal void Resume(double scaledNow)
    {
        if (IsFinished)
        {
            return;
        }
        if (Owner.Object.IsDestroyed || Owner.IsRemoved)
        {
            IsFinished = true;
            return;
        }
        if (scaledNow < _wakeAt)
        {
            return;
        }
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch (Exception e) when (Owner.Runtime.Survive(Owner, "a timed routine", e))
        {
            more = false; // a routine that fails ends there
        }
        if (!more)
        {
            IsFinished = true;
            return;
        }
        _wakeAt = _steps.Current is WaitSeconds wait ? scaledNow + wait.Seconds : scaledNow;
    }
}

/// <summary>
/// All timed routines of the runtime, resumed after the frame steps. A routine that only waits and then calls
/// something once is kept as a value instead (see <see cref="After"/>): asking for one makes no garbage.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new(8);
    private readonly Func<double> _scaledNow;

    internal RoutineScheduler(Func<double> scaledNow) => _scaledNow = scaledNow;

    /// <summary>Timed routines still running, the delayed calls still waiting among them.</summary>
    public int Count => _routines.Count + _calls.Count;

    /// <summary>
    /// Calls <paramref name="action"/> once, <paramref name="seconds"/> of scaled time from now, as a routine of one
    /// wait would: not before the next frame's resumption, never once its owner is gone, and a call that fails is
    /// reported as a routine's failure is.
    /// </summary>
    internal void After(Behaviour owner, double seconds, Action action) =>
        _calls.Add(new DelayedCall(owner, _scaledNow() + seconds, action));

    internal Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Resume(_scaledNow());
        return routine;
    }

    internal void ResumeAll()
    {
        double now = _scaledNow();
        // A routine started during this pass has already run its first part; it goes on next frame.
        int count = _routines.Count;
        for (int i = 0; i < count && i < _routines.Count; i++)
        {
            _routines[i].Resume(now);
        }
        _routines.RemoveAll(r => r.IsFinished);
        int calls = _calls.Count;
        for (int i = 0; i < calls && i < _calls.Count; i++)
        {
            DelayedCall call = _calls[i];
            bool ownerGone = call.Owner.Object.IsDestroyed || call.Owner.IsRemoved;
            if (ownerGone || now >= call.WakeAt)
            {
                _calls[i] = call with { Action = null };
                if (!ownerGone)
                {
                    call.Fire();
                }
            }
        }
        _calls.RemoveAll(c => c.Action is null);
    }

    internal void Clear()
    {
        _routines.Clear();
        _calls.Clear();
    }

    /// <summary>A call waiting for its time; done once its action is null.</summary>
    private readonly record struct DelayedCall(Behaviour Owner, double WakeAt, Action? Action)
    {
        /// <summary>Makes the call; one that fails ends there and is reported, as a routine's failure is.</summary>
        public void Fire()
        {
            try
            {
                Action!();
            }
            catch (Exception e) when (Owner.Runtime.Survive(Owner, "a timed routine", e))
            {
            }
        }
    }
}
