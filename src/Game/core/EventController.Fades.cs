namespace Yume.Game.Core;

/// <summary>
/// Fades of the full-screen overlay, one hundredth of opacity per fixed step. Only the opacity moves: the tint the
/// scene gives the overlay (black, or white for a flash) stays.
/// </summary>
public abstract partial class EventController
{
    private const float FadeIncrement = 0.01f;

    /// <summary>Fades the overlay in; finished once it is past fully opaque. The overlay stays shown.</summary>
    public bool lightOff()
    {
        if (blackout is null || blackout.Color.A > 1f)
        {
            return true;
        }
        blackout.Object.SetActive(true);
        blackout.Color = blackout.Color.WithAlpha(blackout.Color.A + FadeIncrement);
        return false;
    }

    /// <summary>Fades the overlay out; finished, and the overlay hidden, once it is past fully clear.</summary>
    public bool lightOn()
    {
        if (blackout is null)
        {
            return true;
        }
        if (blackout.Color.A < 0f)
        {
            blackout.Object.SetActive(false);
            return true;
        }
        blackout.Color = blackout.Color.WithAlpha(blackout.Color.A - FadeIncrement);
        return false;
    }
}
