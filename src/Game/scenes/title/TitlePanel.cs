using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.Scenes.Title;

/// <summary>A panel of the title over the menu, and the button that closes it (Esc or the pad's B press it).</summary>
public sealed record TitlePanel(SceneObject View, UiButton Close);
