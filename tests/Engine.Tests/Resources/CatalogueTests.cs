/*
 * Checks that textures and audio clips are made by their registered factories on first request,
 * once only, and that an unknown name gives null. The audio library can also prepare a clip in the
 * background, so asking for it meanwhile must not make it twice.
 */
using Yume.Engine.Audio;
using Yume.Engine.Resources;

namespace Yume.Engine.Tests.Resources;

public sealed class CatalogueTests
{
    [Fact]
    public void Textures_come_by_name_from_the_catalogue_painted_once_on_first_use()
    {
        var catalogue = new TextureCatalogue();
        int painted = 0;
        catalogue.Register("talk_yucco", () =>
        {
            painted++;
            return new Texture("talk_yucco", 2, 1, new byte[8]);
        });
        Assert.Equal(0, painted);
        Assert.Same(catalogue.Get("talk_yucco"), catalogue.Get("talk_yucco"));
        Assert.Equal(1, painted);
        Assert.Null(catalogue.Get("../../etc/passwd"));
        Assert.Null(catalogue.Get("Talk_Yucco"));
    }

    /// <summary>
    /// Sixteen pixels of four bytes need 64 bytes, so 60 is one pixel short.
    /// </summary>
    [Fact]
    public void A_texture_must_hold_exactly_its_pixels() =>
        Assert.Throws<ArgumentException>(() => new Texture("torn", 4, 4, new byte[60]));

    [Fact]
    public void Clips_are_made_once_even_when_prepared_in_the_background_while_played()
    {
        var library = new AudioLibrary();
        int made = 0;
        library.Register("bgm_default", () =>
        {
            // The factory may run on another thread, hence the interlocked count. The sleep keeps
            // it busy long enough for Get to arrive while the clip is still being made.
            Interlocked.Increment(ref made);
            Thread.Sleep(20);
            return new AudioClip("bgm_default", new short[100], 1000, 1);
        });
        library.Want("bgm_default");
        AudioClip? played = library.Get("bgm_default");
        Assert.Same(played, library.TryGet("bgm_default"));
        Assert.Equal(1, made);
        Assert.Null(library.Get("bgm_missing"));
    }
}
