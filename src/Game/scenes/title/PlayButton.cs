namespace Yume.Game.Scenes.Title;

/// <summary>A gallery entry: replays the ending scene it names, or only answers with a sound when it names none.</summary>
public sealed class PlayButton : ClickEvent00
{
    private string stage = "";

    public void OnClick() => eventController00?.OnClick_PlayGallery(stage);
}
