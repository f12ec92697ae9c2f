using System.Numerics;

namespace Yume.Engine.UI;

/// <summary>
/// The user interface is laid out on a 1920×1080 canvas, scaled uniformly to fit the window and centred.
/// Canvas coordinates have their origin at the top left, y down, like window pixels.
/// </summary>
public readonly record struct CanvasMetrics(float Scale, float OffsetX, float OffsetY)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    public static CanvasMetrics ForScreen(int width, int height)
    {
        float scale = System.Math.Max(0.01f, System.Math.Min(width / ReferenceWidth, height / ReferenceHeight));
        return new CanvasMetrics(scale, (width - ReferenceWidth * scale) / 2f, (height - ReferenceHeight * scale) / 2f);
    }

    public Vector2 ToScreen(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - OffsetX) / Scale, (screen.Y - OffsetY) / Scale);
}
