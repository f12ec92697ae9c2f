using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// Makes an object a body: its colliders report contacts, and solid scenery pushes it out.
/// A kinematic body is placed by code only; a dynamic one also moves by its velocity.
/// </summary>
public sealed class RigidBody : Component
{
    public Vector3 Velocity { get; set; }

    public bool IsKinematic { get; set; }

    /// <summary>A sleeping body skips integration until woken or given a velocity.</summary>
    public bool IsSleeping { get; private set; }

    public void WakeUp() => IsSleeping = false;

    public void Sleep() => IsSleeping = true;
}
