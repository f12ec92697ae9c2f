using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Actors;

/// <summary>
/// A behaviour whose object's starting state a script can put back: the active flag, world position,
/// world rotation and local scale as they were when the scene started.
/// </summary>
public abstract class MyRestorable : Behaviour
{
    private bool _activeSelf;
    private float _positionX;
    private float _positionY;
    private float _positionZ;
    private float _rotationX;
    private float _rotationY;
    private float _rotationZ;
    private float _rotationW = 1f;
    private float _scaleX = 1f;
    private float _scaleY = 1f;
    private float _scaleZ = 1f;

    /// <summary>Remembers the object's current state; subclasses call it when their scene starts.</summary>
    protected void backupDefaultValue()
    {
        Transform t = Transform;
        _activeSelf = Object.ActiveSelf;
        (_positionX, _positionY, _positionZ) = (t.Position.X, t.Position.Y, t.Position.Z);
        Quaternion r = t.Rotation;
        (_rotationX, _rotationY, _rotationZ, _rotationW) = (r.X, r.Y, r.Z, r.W);
        (_scaleX, _scaleY, _scaleZ) = (t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z);
    }

    /// <summary>Puts back the remembered active flag, position, rotation and scale, in that order.</summary>
    public virtual void restorDefaultValue()
    {
        Object.SetActive(_activeSelf);
        Transform.Position = new Vector3(_positionX, _positionY, _positionZ);
        Transform.Rotation = new Quaternion(_rotationX, _rotationY, _rotationZ, _rotationW);
        Transform.LocalScale = new Vector3(_scaleX, _scaleY, _scaleZ);
    }
}
