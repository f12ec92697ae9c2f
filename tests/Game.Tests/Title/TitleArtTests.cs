/*
 * Loads the title scene and samples the pixels of each distinct texture its images name, so that a
 * missing or nearly flat picture fails under its own name.
 */
using Yume.Engine.Resources;
using Yume.Engine.UI;

namespace Yume.Game.Tests.Title;

public sealed class TitleArtTests
{
    [Fact]
    public void Every_picture_the_title_shows_is_painted_and_none_is_blank()
    {
        using var host = TitleStage.Start();
        string[] names = host.Scene.FindComponents<UiImage>().Select(i => i.Texture).OfType<string>().Distinct().ToArray();
        Assert.Equal(9, names.Length);
        Assert.All(names, name =>
        {
            Texture texture = host.Runtime.Textures.Get(name) ?? throw new Xunit.Sdk.XunitException($"No texture '{name}'.");
            var colours = new HashSet<int>();
            // A pixel takes four bytes, so a step of 28 looks at one pixel in seven, at bytes 0,
            // 28, 56 and so on.
            for (int i = 0; i < texture.Rgba.Length; i += 4 * 7)
            {
                if (texture.Rgba[i + 3] > 0)
                {
                    colours.Add(texture.Rgba[i] << 16 | texture.Rgba[i + 1] << 8 | texture.Rgba[i + 2]);
                }
            }
            Assert.True(colours.Count > 50, $"'{name}' has only {colours.Count} colours.");
        });
    }
}
