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

    public Shape Piece(string name, Transform parent, Primitive primitive, Vector3 at, Vector3 size, Color color, bool shadow = false, bool glow = false) =>
        ShapePiece.Add(parent.Object, $"{_owner.Name}.{name}", primitive, at, size, color, emissive: glow, shadow: shadow);

    public Shape Piece(string name, Transform parent, Primitive primitive, Vector3 at, Vector3 size, Vector3 degrees, Color color) =>
        ShapePiece.Add(parent.Object, $"{_owner.Name}.{name}", primitive, at, size, color, euler: degrees);
}
