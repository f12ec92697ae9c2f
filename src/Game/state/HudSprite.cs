using Yume.Engine;
using Yume.Engine.UI;

namespace Yume.Game.State;

/// <summary>Pictures of the heads-up display: a whole texture from its lower-left corner.</summary>
internal static class HudSprite
{
    /// <summary>The whole of <paramref name="texture"/>, cut to its own size; null for a texture the game lacks.</summary>
    public static Sprite? Whole(Runtime runtime, string texture) =>
        runtime.Textures.Get(texture) is { } t ? new Sprite(texture, 0, 0, t.Width, t.Height) : null;
}
