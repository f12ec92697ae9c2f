using System.Runtime.InteropServices;

namespace Yume.Engine.Memory;

/// <summary>The memory pages of a mapped block, given back to the system while the block stays (Linux).</summary>
internal static partial class SystemPages
{
    private const nuint PageBytes = 4096;
    private const int DontNeed = 4;

    /// <summary>Gives back the whole pages between <paramref name="start"/> and <paramref name="end"/>, which then read as zero; returns where they end.</summary>
    public static nuint GiveBack(nuint start, nuint end)
    {
        nuint first = (start + PageBytes - 1) & ~(PageBytes - 1);
        nuint last = end & ~(PageBytes - 1);
        return last > first && Advise(first, last - first, DontNeed) == 0 ? last : start;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nuint address, nuint length, int advice);
}
