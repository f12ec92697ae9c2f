/*
 * Checks the painted dialogue portraits by their pixels: size, coverage, soft edges, number of
 * colours, mirroring, and how far expressions differ. Painted fetches every portrait on first use,
 * and the tests share that dictionary, so they must only read from it. The last test writes all
 * portraits to one sheet through ContactSheet and PngFile.
 */
using Yume.Engine.Resources;
using Yume.Game.Dialogue;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Art;

public sealed class PortraitTests
{
    private static readonly Lazy<Dictionary<string, Texture>> Painted = new(() =>
    {
        using var host = GameHost.Create();
        // ToDictionary fetches every texture before the host is disposed; the tests go on using
        // the textures afterwards.
        return CharaTalkController.PortraitNames.AsParallel().ToDictionary(n => n, n => host.Runtime.Textures.Get(n)!);
    });

    [Fact]
    public void Every_portrait_of_the_table_is_painted_as_a_real_picture_not_a_blank_or_a_box()
    {
        // An exact count, to be changed together with the portrait table.
        Assert.Equal(35, CharaTalkController.PortraitNames.Count);
        foreach ((string name, Texture texture) in Painted.Value)
        {
            Assert.Equal((480, 600), (texture.Width, texture.Height));
            int opaque = 0, partial = 0;
            var colours = new HashSet<int>();
            for (int i = 0; i < texture.Rgba.Length; i += 4)
            {
                byte a = texture.Rgba[i + 3];
                opaque += a == 255 ? 1 : 0;
                partial += a is > 0 and < 255 ? 1 : 0;
                // Keeps the top five bits of each channel and packs them into one number, so close
                // shades count as one colour: 200 and 207 both become 25.
                colours.Add((texture.Rgba[i] >> 3) << 10 | (texture.Rgba[i + 1] >> 3) << 5 | texture.Rgba[i + 2] >> 3);
            }
            int pixels = texture.Width * texture.Height;
            // Of 288,000 pixels, more than 57,600 and fewer than 259,200 must be opaque, which
            // rules out both a nearly empty picture and a filled box.
            Assert.True(opaque > pixels / 5 && opaque < pixels * 9 / 10, $"{name}: {opaque} of {pixels} pixels opaque");
            Assert.True(partial > 1000, $"{name}: only {partial} soft edge pixels");
            Assert.True(colours.Count > 200, $"{name}: only {colours.Count} colours");
        }
    }

    [Theory]
    [InlineData("talk_yucco")]
    [InlineData("talk_meiko")]
    [InlineData("talk_ryotaro")]
    public void A_reverse_portrait_is_its_base_mirrored(string name)
    {
        Texture base_ = Painted.Value[name], reverse = Painted.Value[name + "_reverse"];
        int w = base_.Width;
        // Steps of 37 rows and 23 columns sample 17 × 21 points instead of comparing every pixel.
        for (int y = 0; y < base_.Height; y += 37)
        {
            for (int x = 0; x < w; x += 23)
            {
                // Column x is matched with w - 1 - x, so column 0 meets column 479. Only alpha is
                // compared, so this covers the outline and not the colours.
                Assert.Equal(base_.Rgba[(y * w + x) * 4 + 3], reverse.Rgba[(y * w + w - 1 - x) * 4 + 3]);
            }
        }
    }

    [Fact]
    public void The_heroine_s_expressions_differ_from_each_other()
    {
        string[] variants = { "talk_yucco", "talk_yucco_awayright", "talk_yucco_close", "talk_yucco_surprised", "talk_yucco_swagger", "talk_yucco_wink" };
        foreach (string a in variants)
        {
            // Taking only names that sort after a gives each pair once and never a portrait with
            // itself: 15 pairs from six names.
            foreach (string b in variants.Where(v => string.CompareOrdinal(v, a) > 0))
            {
                // The arrays are compared byte by byte, so one pixel can count up to four times;
                // differences of 40 or less are ignored.
                int differing = Painted.Value[a].Rgba.ToArray().Zip(Painted.Value[b].Rgba.ToArray()).Count(p => Math.Abs(p.First - p.Second) > 40);
                Assert.True(differing > 2000, $"{a} and {b} differ in only {differing} channels");
            }
        }
    }

    /// <summary>All portraits on one sheet (7 × 5, table order) in the temporary folder, for a person to look at.</summary>
    [Fact]
    public void A_contact_sheet_of_all_portraits_can_be_written()
    {
        // With step 2 each 480 × 600 portrait fills a 240 × 300 cell, so 35 of them make a sheet
        // of 1680 × 1500.
        Texture sheet = ContactSheet.Compose(CharaTalkController.PortraitNames.Select(n => Painted.Value[n]).ToList(), columns: 7, step: 2);
        string path = Path.Combine(Path.GetTempPath(), "yume-portraits.png");
        PngFile.Write(path, sheet);
        Assert.True(new FileInfo(path).Length > 10_000);
    }
}
