using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Yume.Engine.Physics;
using Yume.Engine.Timing;

namespace Yume.Engine.Scenes;

/// <summary>
/// A component with callbacks. Each is called only while the behaviour is enabled and its object is
/// active in the hierarchy: <see cref="OnStart"/> once before its first step, then the fixed step at 50 Hz
/// of scaled time, the frame step once per drawn frame, and the contact callbacks after each fixed step.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<(Type Type, string Callback), bool> Overridden = new();

    internal bool Started { get; set; }

    /// <summary>
    /// Whether the behaviour's class has a step of its own by this name (<see cref="FrameStep"/>, <see cref="FixedStep"/>):
    /// most of a town's behaviours only build themselves as the scene starts, and a pass need not call their empty steps.
    /// </summary>
    internal static bool HasOwn(Behaviour behaviour, string callback) =>
        Overridden.GetOrAdd((behaviour.GetType(), callback), static key =>
            key.Type.GetMethod(key.Callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour));

    /// <summary>Scene start: called once, the first frame the behaviour is live.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>One step of simulation, 0.02 s of scaled time. Stops while the time scale is 0.</summary>
    protected internal virtual void FixedStep()
    {
    }

    /// <summary>Once per frame, whatever the time scale.</summary>
    protected internal virtual void FrameStep()
    {
    }

    /// <summary>A solid body began touching this object's solid collider.</summary>
    protected internal virtual void OnCollisionBegin(Contact contact)
    {
    }

    /// <summary>A body entered this object's trigger, or this object's body entered another trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Starts a timed routine owned by this behaviour; it ends silently when the behaviour is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    /// <summary>
    /// Calls <paramref name="action"/> once after <paramref name="seconds"/> of scaled time, as a routine owned by
    /// this behaviour would; unlike a routine, asking for it makes no garbage.
    /// </summary>
    public void CallAfter(float seconds, Action action) => Runtime.Routines.After(this, seconds, action);
}
