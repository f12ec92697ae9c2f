namespace Yume.Game.Scenes.Title;

/// <summary>Opens its web page in the system browser.</summary>
public sealed class LinkButton : ClickEvent00
{
    private string url = "";

    public void OnClick() => eventController00?.OnClick_Link(url);
}
