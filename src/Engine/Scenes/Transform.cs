using System.Numerics;
using Yume.Engine.Math;

namespace Yume.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object, local to its parent.
/// Rotations are normalised on every assignment so that nothing downstream is ever skewed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    internal Transform(SceneObject owner)
    {
        Object = owner;
    }

    public SceneObject Object { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            Quaternion rotation = Rotations.Normalize(value);
            bool turned = rotation != _localRotation;
            _localRotation = rotation;
            if (turned)
            {
                Touch();
            }
        }
    }

    /// <summary>
    /// When this transform last changed (its placement or parent, or its object's active flag or components), on
    /// the scene's counter: what is worked out from a transform and its parents may be kept until a newer stamp.
    /// </summary>
    internal long Stamp { get; private set; }

    /// <summary>The newest stamp from here up to the root: it moves whenever anything that places this object changes.</summary>
    internal long HierarchyStamp
    {
        get
        {
            long newest = 0;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                newest = System.Math.Max(newest, t.Stamp);
            }
            return newest;
        }
    }

    internal void Touch() => Stamp = Object.Scene.NextStamp();

    /// <summary>Stores a placement value, stamping the transform only when it is a different one.</summary>
    private void Change(ref Vector3 field, Vector3 value)
    {
        bool changed = value != field;
        field = value;
        if (changed)
        {
            Touch();
        }
    }

    /// <summary>Local Euler angles in degrees, each reported in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEulerDegrees(_localRotation);
        set => LocalRotation = Rotations.FromEulerDegrees(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Rotations.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * Rotations.Normalize(value);
    }

    /// <summary>World Euler angles in degrees, each reported in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEulerDegrees(Rotation);
        set => Rotation = Rotations.FromEulerDegrees(value);
    }

    /// <summary>The product of the scales down the hierarchy (exact for the uniform scales scenes use).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local to world placement as a matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(LocalScale)
                * Matrix4x4.CreateFromQuaternion(_localRotation)
                * Matrix4x4.CreateTranslation(LocalPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => TransformPoint(local, out _, out _);

    /// <summary>The same, also handing back the world rotation and scale it used: one walk up the parents for all three.</summary>
    internal Vector3 TransformPoint(Vector3 local, out Quaternion rotation, out Vector3 scale)
    {
        WorldPose(out Vector3 position, out rotation, out scale);
        return position + Vector3.Transform(local * scale, rotation);
    }

    /// <summary>
    /// World position, rotation and scale computed together on one walk up the parents, the same arithmetic as
    /// <see cref="Position"/>, <see cref="Rotation"/> and <see cref="LossyScale"/>, each of which walks them on its own.
    /// </summary>
    private void WorldPose(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (Parent is null)
        {
            position = LocalPosition;
            rotation = _localRotation;
            scale = LocalScale;
            return;
        }
        Parent.WorldPose(out Vector3 parentPosition, out Quaternion parentRotation, out Vector3 parentScale);
        position = parentPosition + Vector3.Transform(LocalPosition * parentScale, parentRotation);
        rotation = Rotations.Normalize(parentRotation * _localRotation);
        scale = parentScale * LocalScale;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 scale = LossyScale;
        Vector3 unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>
    /// Turns the forward axis toward <paramref name="target"/>, tilting toward its height, with world up kept up.
    /// Nothing changes when the target is at this position or straight above or below it.
    /// </summary>
    public void LookAt(Vector3 target)
    {
        Quaternion? look = Rotations.LookRotation(target - Position, Vector3.UnitY);
        if (look is { } rotation)
        {
            Rotation = rotation;
        }
    }

    /// <summary>Rotates about <paramref name="axis"/> given in this object's own space, by degrees.</summary>
    public void RotateLocal(Vector3 axis, float degrees)
    {
        Vector3 unit = VectorMath.SafeNormalize(axis);
        if (unit != Vector3.Zero)
        {
            LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(unit, degrees * Angles.DegToRad);
        }
    }

    /// <summary>Rotates about a world axis through this object's position, by degrees.</summary>
    public void RotateWorld(Vector3 axis, float degrees)
    {
        Vector3 unit = VectorMath.SafeNormalize(axis);
        if (unit != Vector3.Zero)
        {
            Rotation = Quaternion.CreateFromAxisAngle(unit, degrees * Angles.DegToRad) * Rotation;
        }
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the scene root), keeping its local values.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent)
        {
            return;
        }
        for (Transform? t = parent; t is not null; t = t.Parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant '{parent!.Object.Name}'.");
            }
        }
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Touch();
        Object.Scene.ActiveFlagsChanged();
    }

    private static float Divide(float value, float scale) => MathF.Abs(scale) < 1e-12f ? 0f : value / scale;
}
