using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// Makes an object a body: its colliders (on it or below it) report contacts, and it moves by its velocity
/// after every fixed step. A kinematic body is placed by code only: neither its velocity, nor scenery, nor
/// other bodies move it, though it still reports contacts and pushes dynamic bodies aside.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _velocity;

    /// <summary>World units per second; setting a non-zero velocity wakes the body.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero)
            {
                IsSleeping = false;
            }
        }
    }

    public bool IsKinematic { get; set; }

    /// <summary>A sleeping body skips its velocity until woken or given a new one; it still reports contacts.</summary>
    public bool IsSleeping { get; private set; }

    public void WakeUp() => IsSleeping = false;

    public void Sleep() => IsSleeping = true;
}
