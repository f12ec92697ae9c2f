using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The look of memory: once its object is shown, the world is drawn in sepia (the words and buttons above it keep
/// their colours). It stays so for the rest of the scene.
/// </summary>
public sealed class SepiaFilter : Behaviour
{
    protected override void OnStart() => Runtime.Scene.Look.Filter = ScreenFilter.Sepia;
}
