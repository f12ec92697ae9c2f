using Yume.Engine.Scenes;

namespace Yume.Engine.UI;

/// <summary>
/// Whether the interface hides the world entirely this frame: a live full-screen panel of an opaque colour (the
/// black of a fade at its darkest, pages read on black). Then the world need not be drawn at all, which on a
/// software renderer is most of a frame.
/// </summary>
public static class ScreenCover
{
    public static bool HidesWorld(Scene scene)
    {
        IReadOnlyList<UiElement> elements = scene.ComponentsOf<UiElement>();
        for (int i = 0; i < elements.Count; i++)
        {
            // A picture may be see-through in places, a rounded panel at its corners; only a plain square panel is
            // known to hide everything.
            if (elements[i] is UiImage { FillScreen: true, Sprite: null, Texture: null, CornerRadius: <= 0f } panel && panel.IsLive && panel.Color.A >= 1f)
            {
                return true;
            }
        }
        return false;
    }
}
