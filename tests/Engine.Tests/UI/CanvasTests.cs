/*
 * Checks how a 1920 by 1080 canvas is scaled and centred in windows of other shapes, and that
 * points convert both ways.
 */
using System.Numerics;
using Yume.Engine.UI;

namespace Yume.Engine.Tests.UI;

public sealed class CanvasTests
{
    /// <summary>
    /// The smaller of width / 1920 and height / 1080 wins, and half the leftover becomes the
    /// offset: (1000 - 562.5) / 2 = 218.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(1280, 720, 2f / 3f, 0f, 0f)]
    [InlineData(1000, 1000, 1000f / 1920f, 0f, 218.75f)] // a square window: bands above and below
    [InlineData(3000, 1080, 1f, 540f, 0f)] // a wide one: bands left and right
    public void The_canvas_fits_the_window_uniformly_and_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        CanvasMetrics canvas = CanvasMetrics.ForScreen(width, height);
        Assert.Equal(scale, canvas.Scale, 4);
        Assert.Equal(offsetX, canvas.OffsetX, 2);
        Assert.Equal(offsetY, canvas.OffsetY, 2);
        Vector2 centre = canvas.ToScreen(new Vector2(960, 540));
        Assert.Equal(new Vector2(width / 2f, height / 2f), centre);
        Assert.Equal(new Vector2(960, 540), canvas.ToCanvas(centre));
    }
}
