/*
 * Derives edges, centre, hit tests and moved copies from one corner and a size.
 */
using System.Numerics;

namespace Yume.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas pixels, origin top left.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// With X 0 and Width 100, x = 0 is inside but 100 is outside.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public UiRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };
}
