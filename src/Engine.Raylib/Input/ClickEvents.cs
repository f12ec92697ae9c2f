using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Input;

/// <summary>
/// Hears the mouse button go down as the window system reports it. raylib keeps only the state the last event
/// left, so a click pressed and released between two frames (a touchpad tap, a quick click in a slow frame)
/// would look like no click at all. raylib does not export the window library it is built with, but on Linux
/// its symbol table still names it: this puts a listener in front of raylib's own, which hears every event
/// as before. Where that cannot be done safely it does nothing, and such clicks can be missed.
/// </summary>
internal static unsafe partial class ClickEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;

    /// <summary>A function of raylib's that is exported, to check that the symbol table matches the library loaded.</summary>
    private const string Landmark = "GetKeyPressed";
    private const string SetButtonListener = "glfwSetMouseButtonCallback";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibListener;
    private static bool _leftWentDown;

    /// <summary>Puts the listener in place for raylib's open window; false when it cannot be done.</summary>
    public static bool Listen(ILog log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            nint landmark = NativeLibrary.GetExport(library, Landmark);
            if (FindLibrary(landmark, out LibraryInfo info) == 0 || Marshal.PtrToStringUTF8(info.File) is not { } file)
            {
                return false;
            }
            IReadOnlyDictionary<string, ulong> functions = ElfSymbols.Functions(File.ReadAllBytes(file), new[] { Landmark, SetButtonListener });
            if (!functions.TryGetValue(Landmark, out ulong landmarkAt) || info.Base + (nint)landmarkAt != landmark
                || !functions.TryGetValue(SetButtonListener, out ulong setterAt))
            {
                log.Info("Quick clicks shorter than a frame may be missed: raylib's window library cannot be found in it.");
                return false;
            }
            var setListener = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(info.Base + (nint)setterAt);
            delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous = setListener(Rl.GetWindowHandle(), &OnButton);
            if ((nint)previous != (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton)
            {
                _raylibListener = previous; // listening twice to one window must not make the listener call itself
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            log.Info($"Quick clicks shorter than a frame may be missed: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the left button went down since the last call.</summary>
    public static bool TakeLeftPress()
    {
        bool pressed = _leftWentDown;
        _leftWentDown = false;
        return pressed;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (button == LeftButton && action == Press)
        {
            _leftWentDown = true;
        }
        if (_raylibListener != null)
        {
            _raylibListener(window, button, action, modifiers);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct LibraryInfo
    {
        public nint File;
        public nint Base;
        public nint Symbol;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int FindLibrary(nint address, out LibraryInfo info);
}
