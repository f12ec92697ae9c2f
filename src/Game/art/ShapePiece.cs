using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art;

/// <summary>
/// One primitive placed in its parent's own space: what the town's props and the figures are built of,
/// so moving or turning the parent takes every piece with it.
/// </summary>
internal static class ShapePiece
{
    public static Shape Add(
        SceneObject parent,
        string name,
        Primitive primitive,
        Vector3 at,
        Vector3 size,
        Color color,
        Vector3? euler = null,
        bool emissive = false,
        bool shadow = false)
    {
        SceneObject piece = parent.Scene.CreateObject(name, parent);
        piece.Transform.LocalPosition = at;
        if (euler is Vector3 angles)
        {
            piece.Transform.LocalRotation = Rotations.FromEulerDegrees(angles);
        }
        piece.Transform.LocalScale = size;
        Shape shape = piece.AddComponent<Shape>();
        shape.Primitive = primitive;
        shape.Color = color;
        shape.Emissive = emissive;
        shape.CastsShadow = shadow;
        return shape;
    }
}
