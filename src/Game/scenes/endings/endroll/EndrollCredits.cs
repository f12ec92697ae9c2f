using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The credits panel of the end roll: an interface element that stands on the canvas where its object stands,
/// x and y read as canvas pixels, so the roll can be moved like any scene object, one unit a pixel.
/// </summary>
public sealed class EndrollCredits : Behaviour
{
    protected override void OnStart() => place();

    protected override void FrameStep() => place();

    private void place()
    {
        if (GetComponent<UiElement>() is { } panel)
        {
            panel.Rect = panel.Rect with { X = Transform.Position.X, Y = Transform.Position.Y };
        }
    }
}
