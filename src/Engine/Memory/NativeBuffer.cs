using System.Runtime.InteropServices;

namespace Yume.Engine.Memory;

/// <summary>
/// A zeroed block of memory outside the collector's heap, for the big working buffers a scene start makes and
/// drops (a picture's canvas, a piece of music's mix). Made on the collector's heap, buffers that size count
/// against its large-object budget and bring full collections while the scene begins; here they cost nothing
/// to collect. Freed by <see cref="Dispose"/> (again is harmless); one dropped without it is freed by its
/// finaliser, so none outlives its use for long.
/// </summary>
public sealed unsafe class NativeBuffer<T> : IDisposable where T : unmanaged
{
    /// <summary>The size from which the collector would have kept the buffer among its large objects.</summary>
    private const nuint LargeBytes = 85_000;

    /// <summary>
    /// What a large buffer asks the C allocator for at least on Linux: more than the most (32 MB) below which glibc
    /// may carve blocks from heaps of its own and keep them once freed (up to twice the largest block freed of late,
    /// and the fonts' and the window's big blocks make that tens of megabytes), so that the block is mapped straight
    /// from the system and given back the moment it is freed. Only the pages written are ever resident. (Elsewhere
    /// an allocation is committed whole, so there a buffer asks for what it needs.)
    /// </summary>
    private const nuint MappedBytes = 32 * 1024 * 1024 + 4096;

    private nint _address;

    /// <param name="length">How many items.</param>
    /// <param name="kept">For a buffer kept as long as the program runs (a painted picture): it asks for no more than
    /// it needs, since it leaves no freed block behind.</param>
    public NativeBuffer(int length, bool kept = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        nuint bytes = (nuint)length * (nuint)sizeof(T);
        nuint asked = bytes >= LargeBytes && !kept && OperatingSystem.IsLinux() ? System.Math.Max(bytes, MappedBytes) : System.Math.Max(bytes, 1);
        _address = (nint)NativeMemory.AllocZeroed(asked, 1);
        Length = length;
    }

    ~NativeBuffer() => Free();

    public int Length { get; private set; }

    public Span<T> Span => _address == 0
        ? throw new ObjectDisposedException(nameof(NativeBuffer<T>))
        : new Span<T>((void*)_address, Length);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        nint address = Interlocked.Exchange(ref _address, 0);
        if (address != 0)
        {
            NativeMemory.Free((void*)address);
            Length = 0;
        }
    }
}
