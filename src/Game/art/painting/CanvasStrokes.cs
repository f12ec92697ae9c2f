using System.Numerics;
using Yume.Engine.Math;

namespace Yume.Game.Art.Painting;

/// <summary>
/// The plain strokes most pictures are painted with: boxes, discs, rings, lines, polygons and soft glows, all
/// with anti-aliased edges, in the canvas's own coordinates (pixels from the top left unless it says otherwise).
/// </summary>
internal static class CanvasStrokes
{
    public static Region Box(float x, float y, float width, float height) =>
        Region.Polygon(new Vector2[] { new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height) });

    /// <summary>The whole canvas graded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Gradient(this PaintCanvas canvas, Color top, Color bottom) =>
        canvas.Fill(Box(0, 0, canvas.Width, canvas.Height), top, bottom, Vector2.Zero, new Vector2(0, canvas.Height));

    public static void FillBox(this PaintCanvas canvas, float x, float y, float width, float height, Color color) =>
        canvas.Fill(Box(x, y, width, height), color);

    public static void FillCircle(this PaintCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.Fill(Region.Circle(new Vector2(x, y), radius), color);

    public static void FillPolygon(this PaintCanvas canvas, Color color, params Vector2[] points) =>
        canvas.Fill(Region.Polygon(points), color);

    public static void Stroke(this PaintCanvas canvas, float x0, float y0, float x1, float y1, float width, Color color) =>
        canvas.Fill(Region.Line(new Vector2[] { new(x0, y0), new(x1, y1) }, width / 2f, width / 2f), color);

    public static void Ring(this PaintCanvas canvas, float x, float y, float radius, float thickness, Color color)
    {
        var centre = new Vector2(x, y);
        canvas.Fill(Region.Circle(centre, radius + thickness / 2f).Without(Region.Circle(centre, radius - thickness / 2f)), color);
    }

    /// <summary>Light fading evenly from full at the centre to nothing at <paramref name="radius"/>.</summary>
    public static void Glow(this PaintCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.Fill(Region.Circle(new Vector2(x, y), radius / 2f), color, softness: radius);
}
