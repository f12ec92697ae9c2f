using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Physics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// The pieces every prop is made of: a primitive of a given size placed in its prop's own space, so a prop
/// turned or moved in the scene takes all its pieces with it.
/// </summary>
internal static class TownKit
{
    public static readonly Color LitWindow = Color.FromBytes(255, 207, 120);
    public static readonly Color WarmWindow = Color.FromBytes(255, 184, 101);
    public static readonly Color DarkWindow = Color.FromBytes(43, 42, 61);

    /// <summary>A piece of <paramref name="prop"/> centred at <paramref name="at"/>, <paramref name="size"/> across.</summary>
    public static SceneObject Piece(
        SceneObject prop,
        string part,
        Vector3 at,
        Vector3 size,
        Color color,
        Primitive primitive = Primitive.Box,
        bool emissive = false,
        bool shadow = false,
        Vector3? euler = null)
        => ShapePiece.Add(prop, $"{prop.Name}_{part}", primitive, at, size, color, euler, emissive, shadow).Object;

    /// <summary>Makes a piece scenery that nobody walks through (its box, whatever its primitive).</summary>
    public static SceneObject Solid(this SceneObject piece)
    {
        piece.AddComponent<BoxCollider>();
        return piece;
    }

    /// <summary>A straight thin bar between two points given in world space (wires, rails).</summary>
    public static SceneObject Bar(SceneObject prop, string part, Vector3 from, Vector3 to, float thickness, Color color)
    {
        SceneObject bar = Piece(prop, part, Vector3.Zero, Vector3.One, color);
        Vector3 along = to - from;
        bar.Transform.Position = (from + to) / 2f;
        bar.Transform.Rotation = Rotations.LookRotation(along, Vector3.UnitY) ?? Quaternion.Identity;
        // The bar lies in world space; undo whatever scale the prop gives its children.
        Vector3 inherited = prop.Transform.LossyScale;
        bar.Transform.LocalScale = new Vector3(thickness, thickness, along.Length()) / inherited;
        return bar;
    }

    /// <summary>A colour a little lighter or darker (factor above or below 1), for trims and shades.</summary>
    public static Color Shade(this Color color, float factor) =>
        new(MathF.Min(color.R * factor, 1f), MathF.Min(color.G * factor, 1f), MathF.Min(color.B * factor, 1f), color.A);
}
