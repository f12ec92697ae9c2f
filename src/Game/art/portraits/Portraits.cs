using Yume.Engine;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Registers every bubble portrait in the texture catalogue. Painting takes a tenth of a second a portrait, so
/// each is painted once per process and every runtime shares the finished picture (never changed once painted).
/// </summary>
public static class Portraits
{
    private static readonly Dictionary<string, Lazy<Texture>> Painted = PortraitCast.All.ToDictionary(
        p => p.Key,
        p => new Lazy<Texture>(() => PortraitPainter.Paint(p.Value.Look).ToTexture(p.Key, p.Value.Mirrored), LazyThreadSafetyMode.ExecutionAndPublication));

    public static void Install(Runtime runtime)
    {
        foreach ((string name, Lazy<Texture> picture) in Painted)
        {
            runtime.Textures.Register(name, () => picture.Value);
        }
    }
}
