using Yume.Game.Core;

namespace Yume.Game.Art.Hud;

/// <summary>
/// The scene controller of the display's showcase scene: the pool of blood lies spread where the scene put it and
/// the overlay fades out and in again and again. It stores nothing, so the showcase never touches a saved game.
/// </summary>
public sealed class HudShowcase : EventController
{
    private const int PauseMilliseconds = 400;

    // The round played again and again, made once so that starting it again makes nothing.
    private List<eventProcess> _round = [];

    protected override void OnStart()
    {
        base.OnStart();
        _round = [pause, lightOff, pause, lightOn];
        blood?.appear(blood.Transform.Position);
    }

    protected override void FixedStep()
    {
        if (stepEvent() == EventStep.Idle)
        {
            setEventList(_round);
        }
    }

    private bool pause() => timeWait(PauseMilliseconds);
}
