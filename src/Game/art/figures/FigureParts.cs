using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Figures;

/// <summary>Builds a figure's pieces as child objects: joints to turn, and shapes hung from them.</summary>
public sealed class FigureParts
{
    private readonly SceneObject _owner;

    public FigureParts(SceneObject owner) => _owner = owner;

    /// <summary>A joint: an empty object whose turn moves everything hung from it.</summary>
    public Transform Joint(string name, Transform parent, Vector3 at)
    {
        SceneObject joint = _owner.Scene.CreateObject($"{_owner.Name}.{name}", parent.Object);
        joint.Transform.LocalPosition = at;
        return joint.Transform;
    }

    public Shape Piece(string name, Transform parent, Primitive primitive, Vector3 at, Vector3 size, Color color, bool shadow = false, bool glow = false)
    {
        SceneObject piece = _owner.Scene.CreateObject($"{_owner.Name}.{name}", parent.Object);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = size;
        Shape shape = piece.AddComponent<Shape>();
        shape.Primitive = primitive;
        shape.Color = color;
        shape.CastsShadow = shadow;
        shape.Emissive = glow;
        return shape;
    }

    public Shape Piece(string name, Transform parent, Primitive primitive, Vector3 at, Vector3 size, Vector3 degrees, Color color)
    {
        Shape shape = Piece(name, parent, primitive, at, size, color);
        shape.Transform.LocalRotation = Rotations.FromEulerDegrees(degrees);
        return shape;
    }
}
