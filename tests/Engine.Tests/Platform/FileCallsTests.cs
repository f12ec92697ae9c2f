using System.Buffers;
using System.Diagnostics;
using Yume.Engine.Platform;

namespace Yume.Engine.Tests.Platform;

/// <summary>
/// The previous settings file is read through these calls to become the backup: by either layer, anything but an
/// ordinary file of a bounded size is refused without being read (a device would never end, a pipe never answer),
/// and an ordinary one is read whole into the kept buffer, in place of what it held before.
/// </summary>
public sealed class FileCallsTests : IDisposable
{
    private const long MaxBytes = 32;

    private readonly string _dir = Directory.CreateTempSubdirectory("yume-files-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public static TheoryData<bool, string, string> Unfit()
    {
        var cases = new TheoryData<bool, string, string>();
        foreach (bool dotNet in new[] { false, true })
        {
            cases.Add(dotNet, "{folder}", "is a folder");
            cases.Add(dotNet, "{empty}", "not a regular file");
            cases.Add(dotNet, "{large}", "is too large: 33 bytes");
            cases.Add(dotNet, "{pipe}", "not a regular file");
            cases.Add(dotNet, "/dev/zero", "not a regular file");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Unfit))]
    public void Anything_but_an_ordinary_file_of_bounded_size_is_refused(bool dotNet, string what, string problem)
    {
        Directory.CreateDirectory(Path.Combine(_dir, "folder"));
        File.WriteAllBytes(Path.Combine(_dir, "empty"), []);
        File.WriteAllBytes(Path.Combine(_dir, "large"), new byte[MaxBytes + 1]);
        using (Process mkfifo = Process.Start("mkfifo", Path.Combine(_dir, "pipe")))
        {
            mkfifo.WaitForExit();
        }
        string path = what.StartsWith('{') ? Path.Combine(_dir, what[1..^1]) : what;

        var into = new ArrayBufferWriter<byte>();
        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => Calls(dotNet).ReadBounded(path, MaxBytes, into));
        Assert.Contains(problem, refused.Message);
        Assert.Contains(path, refused.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ordinary_file_is_read_whole_in_place_of_what_the_buffer_held(bool dotNet)
    {
        string path = Path.Combine(_dir, "settings.json");
        var into = new ArrayBufferWriter<byte>();
        File.WriteAllBytes(path, "{ \"Scene\": \"夢\" }"u8.ToArray());
        Calls(dotNet).ReadBounded(path, MaxBytes, into);
        File.WriteAllBytes(path, "{}"u8.ToArray());
        Calls(dotNet).ReadBounded(path, MaxBytes, into);
        Assert.Equal("{}"u8.ToArray(), into.WrittenSpan.ToArray());
    }

    private static IFileCalls Calls(bool dotNet) => dotNet ? new DotNetFileCalls() : IFileCalls.ForThisSystem;
}
