using Yume.Engine.Rendering;

namespace Yume.Game.Core;

/// <summary>Cameras switch with their objects: the one looked through is the one whose object is active.</summary>
public static class CameraSwitch
{
    /// <summary>Looks through <paramref name="shown"/> instead of <paramref name="hidden"/>; finished at once.</summary>
    public static bool switchCamera(Camera shown, Camera hidden)
    {
        shown.Object.SetActive(true);
        hidden.Object.SetActive(false);
        return true;
    }
}
