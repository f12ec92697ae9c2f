using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>A collision shape in its object's space. A trigger reports entries and pushes nothing.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body that moves this collider: on its object or an ancestor.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                RigidBody? body = t.Object.GetComponent<RigidBody>();
                if (body is not null)
                {
                    return body;
                }
            }
            return null;
        }
    }
}

/// <summary>A box of <see cref="Size"/> (before the object's scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>An upright capsule: <see cref="Height"/> from end to end, including both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;
}

/// <summary>What a collision-begin callback learns about the other side.</summary>
public sealed record Contact(SceneObject Other, Collider OtherCollider, Collider OwnCollider);
