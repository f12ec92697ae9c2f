using Yume.Engine.UI;

namespace Yume.Engine.Hosting;

/// <summary>The window's drawable size in pixels, as the host last reported it.</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public CanvasMetrics Canvas => CanvasMetrics.ForScreen(Width, Height);

    public void Resize(int width, int height)
    {
        Width = System.Math.Max(1, width);
        Height = System.Math.Max(1, height);
    }
}
