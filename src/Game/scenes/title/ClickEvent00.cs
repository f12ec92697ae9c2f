using Yume.Engine.Scenes;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// A button of the title menu. The scene binds its interface button's press to the subclass's
/// <c>OnClick</c>, which hands the press to the title controller once the controller has linked itself.
/// </summary>
public abstract class ClickEvent00 : Behaviour
{
    protected EventController00? eventController00;

    public void SetEventController(EventController00 eventController) => eventController00 = eventController;
}
