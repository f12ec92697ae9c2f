using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// A collision shape in its object's space, sized by the object's scale. A solid collider without a body is
/// scenery that pushes bodies out; a trigger reports entries and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body that moves this collider: the first one on its object or an ancestor.</summary>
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

    /// <summary>Names the collider in the physics world's pair bookkeeping; 0 until it first takes part.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The shape as it stands in the world now.</summary>
    internal abstract WorldShape Place();
}

/// <summary>A box of <see cref="Size"/> (before the object's scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape Place()
    {
        Vector3 center = Transform.TransformPoint(Center, out Quaternion rotation, out Vector3 scale);
        return WorldShape.Box(center, rotation, Size * scale);
    }
}

/// <summary>A ball, its radius scaled by the largest of the object's scale factors.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape Place()
    {
        Vector3 center = Transform.TransformPoint(Center, out _, out Vector3 scale);
        Vector3 s = Vector3.Abs(scale);
        return WorldShape.Rounded(center, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0f);
    }
}

/// <summary>
/// An upright capsule (it stays upright however its object turns): <see cref="Height"/> from end to end,
/// including both caps, scaled by the object's y scale; the radius by the larger of its x and z scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override WorldShape Place()
    {
        Vector3 center = Transform.TransformPoint(Center, out _, out Vector3 scale);
        Vector3 s = Vector3.Abs(scale);
        float radius = MathF.Abs(Radius) * MathF.Max(s.X, s.Z);
        float halfHeight = MathF.Abs(Height) * s.Y / 2f;
        return WorldShape.Rounded(center, radius, halfHeight - radius);
    }
}

/// <summary>
/// What a collision-begin callback learns about the other side: <see cref="Other"/> is the other side's body
/// object where it has a body (the collider's own object otherwise), so its tag is the body's tag.
/// </summary>
public sealed record Contact(SceneObject Other, Collider OtherCollider, Collider OwnCollider);
