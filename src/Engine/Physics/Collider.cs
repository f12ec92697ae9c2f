using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>
/// A collision shape in its object's space, sized by the object's scale. A solid collider without a body is
/// scenery that pushes bodies out; a trigger reports entries and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _center;

    /// <summary>The hierarchy stamp the kept placement was worked out at; 0 for none.</summary>
    private long _keptAt;
    private bool _keptActive;
    private RigidBody? _keptBody;
    private WorldShape _keptShape;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Reshaped();
        }
    }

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

    /// <summary>
    /// Whether its object is active in the hierarchy, its body and its shape in the world, worked out again only when
    /// its object or a parent has changed since: most of a scene is scenery that never moves, and every fixed step
    /// asks this of every collider.
    /// </summary>
    internal bool ActiveInWorld(out RigidBody? body)
    {
        long stamp = Transform.HierarchyStamp;
        if (stamp != _keptAt)
        {
            _keptActive = Object.ActiveInHierarchy;
            _keptBody = AttachedBody;
            _keptShape = Place();
            _keptAt = stamp;
        }
        body = _keptBody;
        return _keptActive;
    }

    /// <summary>The shape in the world as <see cref="ActiveInWorld"/> last worked it out, read in place.</summary>
    internal ref readonly WorldShape KeptShape => ref _keptShape;

    /// <summary>A change of the shape's own size or offset: the kept placement is worked out again.</summary>
    protected void Reshaped() => _keptAt = 0;
}

/// <summary>A box of <see cref="Size"/> (before the object's scale), turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Reshaped();
        }
    }

    internal override WorldShape Place()
    {
        Vector3 center = Transform.TransformPoint(Center, out Quaternion rotation, out Vector3 scale);
        return WorldShape.Box(center, rotation, Size * scale);
    }
}

/// <summary>A ball, its radius scaled by the largest of the object's scale factors.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshaped();
        }
    }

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
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Reshaped();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Reshaped();
        }
    }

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
/// object where it has a body (the collider's own object otherwise), so its tag is the body's tag. A value, so
/// that a collision begun makes no garbage.
/// </summary>
public readonly record struct Contact(SceneObject Other, Collider OtherCollider, Collider OwnCollider);
