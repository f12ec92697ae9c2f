/*
 * Writes one PNG contact sheet per picture family to the temporary folder, replacing any earlier
 * one, after checking that the family is complete and that no picture in it lacks opaque pixels.
 */
using Yume.Engine.Resources;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Art;

public sealed class PictureSheetTests
{
    /// <summary>The display's and the title's pictures on sheets in the temporary folder, for a person to look at.</summary>
    [Theory]
    [InlineData("hud_", 4, 14)]
    [InlineData("gallery_", 4, 7)]
    [InlineData("title_", 1, 2)]
    public void A_contact_sheet_of_the_painted_pictures_can_be_written(string prefix, int columns, int count)
    {
        using var host = GameHost.Create();
        Texture[] pictures = host.Runtime.Textures.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal))
            .Select(n => host.Runtime.Textures.Get(n)!).ToArray();
        // The count is exact, so adding or removing a picture with this prefix means changing the
        // InlineData too.
        Assert.Equal(count, pictures.Length);
        // Every fourth byte from index 3 is an alpha value; one fully opaque pixel is enough to
        // pass.
        Assert.All(pictures, p => Assert.Contains(p.Rgba.ToArray().Where((_, i) => i % 4 == 3), a => a == 255));
        string path = Path.Combine(Path.GetTempPath(), $"yume-{prefix.TrimEnd('_')}.png");
        PngFile.Write(path, ContactSheet.Compose(pictures, columns));
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
