using Yume.Engine;
using Yume.Game.Art.Painting;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Registers every bubble portrait in the texture catalogue. Painting takes a tenth of a second a portrait, so
/// each is painted once per process, when first shown, and every runtime shares the finished picture.
/// </summary>
public static class Portraits
{
    public static void Install(Runtime runtime)
    {
        foreach ((string name, (PortraitLook look, bool mirrored)) in PortraitCast.All)
        {
            PaintedOnce.Register(runtime.Textures, name, () => PortraitPainter.Paint(look).ToTexture(name, mirrored));
        }
    }
}
