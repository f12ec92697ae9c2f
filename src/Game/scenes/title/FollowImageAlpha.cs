using Yume.Engine.Scenes;
using Yume.Engine.UI;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// Lettering laid over a title image fades with it: the label's opacity is its own times the image's,
/// so the reveal, which only raises the image's alpha, brings the words in too.
/// </summary>
public sealed class FollowImageAlpha : Behaviour
{
    private UiImage? image;
    private float _ownAlpha = 1f;

    protected override void OnStart()
    {
        UiLabel? label = GetComponent<UiLabel>();
        _ownAlpha = label?.Color.A ?? 1f;
        Follow();
    }

    protected override void FrameStep() => Follow();

    private void Follow()
    {
        UiLabel? label = GetComponent<UiLabel>();
        if (label is null || image is null)
        {
            return;
        }
        label.Color = label.Color.WithAlpha(_ownAlpha * System.Math.Clamp(image.Color.A, 0f, 1f));
    }
}
