using System.Collections.Concurrent;
using Yume.Engine;
using Yume.Engine.Resources;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Registers every bubble portrait of the cast in the texture catalogue. Painting takes a tenth of a second a
/// portrait, so each look is painted once per process and every runtime that shows the same look shares the
/// finished picture (never changed once painted); a changed look is a new picture.
/// </summary>
public static class Portraits
{
    private static readonly ConcurrentDictionary<(string Name, PortraitLook Look, bool Mirrored), Lazy<Texture>> Painted = new();

    public static void Install(Runtime runtime)
    {
        foreach ((string name, (PortraitLook look, bool mirrored)) in PortraitCast.Read(runtime.Scenes.Content, runtime.Log))
        {
            Lazy<Texture> picture = Painted.GetOrAdd((name, look, mirrored), key => new Lazy<Texture>(
                () => PortraitPainter.Paint(key.Look).ToTexture(key.Name, key.Mirrored), LazyThreadSafetyMode.ExecutionAndPublication));
            runtime.Textures.Register(name, () => picture.Value);
        }
    }
}
