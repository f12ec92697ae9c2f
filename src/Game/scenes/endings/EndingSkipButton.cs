using Yume.Engine.Scenes;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The skip button of an ending scene, shown only in a gallery replay. The scene binds its interface button's press
/// to <see cref="OnClick"/>, which hands it to the scene's controller once the controller has linked itself.
/// </summary>
public abstract class EndingSkipButton : Behaviour
{
    private EndingEventController? eventController;

    public void SetEventController(EndingEventController controller) => eventController = controller;

    public void OnClick() => eventController?.skip_Click();
}
