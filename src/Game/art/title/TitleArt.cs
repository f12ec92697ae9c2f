/*
 * Registers the title textures by name, each with a callback that paints it. Names and painters of
 * the endings are matched by index, so both lists must keep the same order.
 */
using Yume.Engine.Resources;
using Yume.Engine.Rendering.Painting;

namespace Yume.Game.Art.Title;

/// <summary>The title scene's pictures, by the names its scene file uses.</summary>
public static class TitleArt
{
    /// <summary>The gallery picture of each ending, ending 1 first.</summary>
    public static readonly IReadOnlyList<string> EndingPictures =
        new[] { "gallery_end01", "gallery_end02", "gallery_end03", "gallery_end04", "gallery_end05", "gallery_end06" };

    public static void Install(TextureCatalogue textures)
    {
        Register(textures, "title_plate", TitlePlates.MainPlate);
        Register(textures, "title_subplate", TitlePlates.SubPlate);
        Func<string, Texture>[] endings =
        {
            GalleryPictures.SilentTrain, GalleryPictures.MorningWindow, GalleryPictures.EndlessTime,
            GalleryPictures.BrokenSunset, GalleryPictures.SepiaTown, GalleryPictures.DreamsEnd,
        };
        // Index 0 pairs gallery_end01 with SilentTrain and index 5 pairs gallery_end06 with
        // DreamsEnd; a seventh painter without a seventh name would throw.
        for (int i = 0; i < endings.Length; i++)
        {
            Register(textures, EndingPictures[i], endings[i]);
        }
        Register(textures, "gallery_locked", GalleryPictures.Locked);
    }

    /// <summary>
    /// The closure passes the registered name on to the painter as well.
    /// </summary>
    private static void Register(TextureCatalogue textures, string name, Func<string, Texture> paint) =>
        PaintedOnce.Register(textures, name, () => paint(name));
}
