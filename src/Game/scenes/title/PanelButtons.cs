namespace Yume.Game.Scenes.Title;

/// <summary>Agrees to throw the stored game away and start anew.</summary>
public sealed class OkButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_OkButton();
}

/// <summary>Keeps the stored game and closes the question.</summary>
public sealed class CancelButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_CancelButton();
}

public sealed class CloseButton_Credit : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_CreditClose();
}

public sealed class CloseButton_Gallery : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_GalleryClose();
}

public sealed class CloseButton_Charity : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_CharityClose();
}

/// <summary>A support button: it thanks the player with a sound and does nothing else.</summary>
public sealed class PayButton : ClickEvent00
{
    public void OnClick() => eventController00?.OnClick_PayButton();
}
