using Yume.Engine.Platform;

namespace Yume.Engine.Settings;

/// <summary>
/// A file only ever replaced whole: the new bytes go to a temporary file of its own beside it, which is flushed and
/// renamed over it, so that a kill or a power cut at any moment leaves the old file or the new one, never a mix.
/// Its folder and its temporary name are made once and kept while the name stays free, so that replacing the file
/// makes no garbage.
/// </summary>
public sealed class AtomicFile
{
    private const int NamesTried = 3;

    private readonly IFileCalls _files;

    public AtomicFile(string path, IFileCalls files)
    {
        _files = files;
        Path = path;
        Folder = System.IO.Path.GetDirectoryName(path)!;
        TemporaryPath = NewTemporaryName();
    }

    public string Path { get; }

    public string Folder { get; }

    /// <summary>The name the next replacement is written under first.</summary>
    public string TemporaryPath { get; private set; }

    public void Replace(ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        for (int tried = 1; !_files.TryWriteNew(TemporaryPath, bytes, flushToDisk); tried++)
        {
            if (tried == NamesTried)
            {
                throw new IOException($"No free name for a temporary file beside {Path}: {TemporaryPath} and others are taken.");
            }
            // Taken after all, by whatever: another name, kept from now on.
            TemporaryPath = NewTemporaryName();
        }
        try
        {
            _files.Rename(TemporaryPath, Path);
        }
        catch
        {
            _files.Delete(TemporaryPath);
            throw;
        }
    }

    /// <summary>
    /// A name that need only differ from other saves' in progress, not be hard to guess: whatever stands under it
    /// is refused, never opened. "settings.json.*.tmp", as <see cref="JsonSettingsStore.RemoveLeftovers"/> finds them.
    /// </summary>
    private string NewTemporaryName()
    {
        Span<byte> name = stackalloc byte[6];
        Random.Shared.NextBytes(name);
        return $"{Path}.{Convert.ToHexStringLower(name)}.tmp";
    }
}
