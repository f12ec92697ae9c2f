using System.Runtime.InteropServices;

namespace Yume.Engine.Raylib.Hosting;

/// <summary>
/// Gives the system back, once a second, the native memory that was freed inside the C library's heap. The
/// software renderer compiles a shader for each new kind of drawing with LLVM, whose scratch memory is freed
/// in the middle of the heap, where the C library otherwise keeps it (some ten megabytes as a scene starts).
/// Runs on a timer thread, never on the frame's; does nothing where there is no glibc.
/// </summary>
internal sealed partial class NativeHeapTrim : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(1);

    private readonly Timer? _timer;

    public NativeHeapTrim()
    {
        if (OperatingSystem.IsLinux())
        {
            _timer = new Timer(_ => Trim(), null, Every, Every);
        }
    }

    private void Trim()
    {
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            _timer!.Dispose(); // a C library without it (musl): nothing to give back this way
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);

    public void Dispose() => _timer?.Dispose();
}
