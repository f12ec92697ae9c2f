/*
 * Looks up functions in the Raylib library beside the tests, then gives ElfSymbols.Functions input
 * that is empty, all zeros or cut short. A name that is not found is left out of the result, and
 * unusable input gives an empty result, not an exception.
 */
using Yume.Engine.Raylib.Input;

namespace Yume.Window.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_window_librarys_button_listener_is_found_in_the_raylib_we_ship()
    {
        IReadOnlyDictionary<string, ulong> found = ElfSymbols.Functions(File.ReadAllBytes(Raylib), new[] { "GetKeyPressed", "glfwSetMouseButtonCallback", "NoSuchFunction" });
        Assert.Equal(new[] { "GetKeyPressed", "glfwSetMouseButtonCallback" }, found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, at => Assert.InRange(at, 1UL, (ulong)new FileInfo(Raylib).Length));
        Assert.NotEqual(found["GetKeyPressed"], found["glfwSetMouseButtonCallback"]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(4096)]
    public void Anything_else_has_no_functions(int length)
    {
        byte[] notElf = new byte[length];
        Assert.Empty(ElfSymbols.Functions(notElf, new[] { "GetKeyPressed" }));
        // A 64-bit ELF header is 64 bytes long, so lengths 0 and 63 both keep just that, and 4096
        // cuts further on.
        byte[] cut = File.ReadAllBytes(Raylib)[..System.Math.Max(length, 64)]; // the headers promise more than is there
        Assert.Empty(ElfSymbols.Functions(cut, new[] { "GetKeyPressed" }));
    }
}
