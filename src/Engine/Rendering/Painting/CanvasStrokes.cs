using System.Numerics;
using Yume.Engine.Math;

namespace Yume.Engine.Rendering.Painting;

/// <summary>
/// The plain strokes most pictures are painted with: boxes, discs, rings, lines, polygons and soft glows, all
/// with anti-aliased edges, in the canvas's own coordinates (pixels from the top left unless it says otherwise).
/// </summary>
public static class CanvasStrokes
{
    public static Region Box(float x, float y, float width, float height) =>
        Region.Rectangle(new Vector2(x + width / 2f, y + height / 2f), new Vector2(width / 2f, height / 2f));

    /// <summary>The whole canvas graded from <paramref name="top"/> at its top edge to <paramref name="bottom"/> at its bottom edge.</summary>
    public static void Gradient(this PaintCanvas canvas, Color top, Color bottom)
    {
        Matrix3x2.Invert(canvas.Frame, out Matrix3x2 fromPixels);
        Vector2 topLeft = Vector2.Transform(Vector2.Zero, fromPixels);
        Vector2 bottomLeft = Vector2.Transform(new Vector2(0, canvas.Height), fromPixels);
        Vector2 bottomRight = Vector2.Transform(new Vector2(canvas.Width, canvas.Height), fromPixels);
        canvas.Fill(Region.Rectangle((topLeft + bottomRight) / 2f, Vector2.Abs(bottomRight - topLeft) / 2f), top, bottom, topLeft, bottomLeft);
    }

    public static void FillBox(this PaintCanvas canvas, float x, float y, float width, float height, Color color) =>
        canvas.Fill(Box(x, y, width, height), color);

    public static void FillCircle(this PaintCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.Fill(Region.Circle(new Vector2(x, y), radius), color);

    public static void FillPolygon(this PaintCanvas canvas, Color color, params Vector2[] points) =>
        canvas.Fill(Region.Polygon(points), color);

    public static void Stroke(this PaintCanvas canvas, float x0, float y0, float x1, float y1, float width, Color color) =>
        canvas.Fill(Region.Line(new Vector2[] { new(x0, y0), new(x1, y1) }, width / 2f, width / 2f), color);

    public static void Ring(this PaintCanvas canvas, float x, float y, float radius, float thickness, Color color) =>
        canvas.Fill(Region.Ring(new Vector2(x, y), radius, thickness), color);

    /// <summary>Light fading evenly from full at the centre to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(this PaintCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.Fill(Region.Circle(new Vector2(x, y), radius / 2f), color, softness: radius);
}
