using Yume.Engine.Resources;

namespace Yume.Engine.Tests.Resources;

public sealed class PictureShrinkTests
{
    public static TheoryData<string, byte[], int, int, int, int, byte[]> Cases => new()
    {
        // Two pixels into one: their mean.
        { "mean", [200, 100, 0, 255, 100, 50, 200, 255], 2, 1, 1, 1, [150, 75, 100, 255] },
        // A see-through pixel's colour does not darken its opaque neighbour: the colour stays, half as opaque.
        { "see-through", [255, 255, 255, 255, 0, 0, 0, 0], 2, 1, 1, 1, [255, 255, 255, 128] },
        // Three into two: the middle pixel is shared half and half.
        { "parts of pixels", [90, 0, 0, 255, 30, 0, 0, 255, 0, 0, 0, 255], 3, 1, 2, 1, [70, 0, 0, 255, 10, 0, 0, 255] },
        // Down as well as across: a 2×2 into one.
        { "both ways", [40, 0, 0, 255, 80, 0, 0, 255, 120, 0, 0, 255, 160, 0, 0, 255], 2, 2, 1, 1, [100, 0, 0, 255] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shrunk_pixel_is_the_opacity_weighted_mean_of_those_it_covers(string _, byte[] rgba, int width, int height, int toWidth, int toHeight, byte[] expected)
    {
        using var shrunk = PictureShrink.Shrink(rgba, width, height, toWidth, toHeight);
        Assert.Equal(expected, shrunk.Span.ToArray());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void A_picture_is_never_grown_or_shrunk_to_nothing(int toWidth, int toHeight) =>
        Assert.Throws<ArgumentException>(() => PictureShrink.Shrink(new byte[8], 2, 1, toWidth, toHeight));
}
