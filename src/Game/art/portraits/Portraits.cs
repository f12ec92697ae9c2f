using Yume.Engine;

namespace Yume.Game.Art.Portraits;

/// <summary>Registers every bubble portrait in the texture catalogue, painted on first use.</summary>
public static class Portraits
{
    public static void Install(Runtime runtime)
    {
        foreach ((string name, (PortraitLook look, bool mirrored)) in PortraitCast.All)
        {
            runtime.Textures.Register(name, () => PortraitPainter.Paint(look).ToTexture(name, mirrored));
        }
    }
}
