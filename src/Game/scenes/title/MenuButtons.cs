namespace Yume.Game.Scenes.Title;

/// <summary>Starts a new game, asking first when a stored game would be lost.</summary>
public sealed class StartButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_StartButton();
}

/// <summary>Goes back into the stored game.</summary>
public sealed class ContinueButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_ContinueButton();
}

/// <summary>Opens the gallery of endings.</summary>
public sealed class GalleryButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_GalleryButton();
}

/// <summary>Opens the credits.</summary>
public sealed class CreditButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_CreditButton();
}

/// <summary>Opens the support and links panel.</summary>
public sealed class CharityButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_CharityButton();
}
