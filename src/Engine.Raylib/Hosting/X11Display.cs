using System.Runtime.InteropServices;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>
/// Asks the X server named by DISPLAY whether it lets us in, before raylib tries: raylib goes on to set up
/// drawing after its window library failed to reach the display, and takes the process down with it.
/// </summary>
internal static partial class X11Display
{
    public static bool CanOpen()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false; // without the X library there is no X display to reach
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
