using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>
/// raylib's own warnings and errors, which it would print to standard output, go into the game's log instead,
/// so that standard output stays clean and log.txt tells the whole story. raylib has one log for the process,
/// so this is one hook for the process.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int LineBytes = 512;

    private static ILog? _log;

    public static void RouteTo(ILog log)
    {
        _log = log;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // The message comes as a printf format and its arguments; only the C library can put them together,
        // and its va_list is passed as a pointer on Linux.
        if (OperatingSystem.IsLinux())
        {
            Rl.SetTraceLogCallback(&OnLine);
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            byte* line = stackalloc byte[LineBytes];
            int length = FormatLine(line, LineBytes, format, arguments);
            string message = "raylib: " + (length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)line) ?? "");
            if (level >= (int)TraceLogLevel.Error)
            {
                _log?.Error(message);
            }
            else
            {
                _log?.Warn(message);
            }
        }
        catch (Exception)
        {
            // Nothing may be thrown back into raylib; a lost log line is the lesser harm.
        }
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatLine(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
