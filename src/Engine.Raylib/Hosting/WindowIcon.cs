using Raylib_cs;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>The window's icon, painted here: a pale crescent moon on a dusk-violet disc.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        Image icon = Rl.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Rl.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 1, new Color(52, 38, 84, 255));
        Rl.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 8, new Color(255, 236, 190, 255));
        // A second disc of the sky's colour bites the moon into a crescent.
        Rl.ImageDrawCircle(ref icon, Size / 2 + 11, Size / 2 - 8, Size / 2 - 12, new Color(52, 38, 84, 255));
        Rl.SetWindowIcon(icon);
        Rl.UnloadImage(icon);
    }
}
