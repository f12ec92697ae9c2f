using System.Buffers;

namespace Yume.Engine.Platform;

/// <summary>The file operations of a save through .NET's file API, for the systems without <see cref="LinuxFileCalls"/>.</summary>
public sealed class DotNetFileCalls : IFileCalls
{
    public bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    public void ReadBounded(string path, long maxBytes, ArrayBufferWriter<byte> into)
    {
        byte[] bytes = BoundedFile.Read(path, maxBytes);
        into.ResetWrittenCount();
        into.Write(bytes);
    }

    public bool TryWriteNew(string path, ReadOnlySpan<byte> bytes, bool flushToDisk)
    {
        FileStream stream;
        try
        {
            // Unbuffered: the bytes are written in one go, and a buffer would be a few kilobytes of garbage.
            stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (Path.Exists(path))
        {
            return false;
        }
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk);
            }
            return true;
        }
        catch
        {
            File.Delete(path);
            throw;
        }
    }

    public void Rename(string source, string destination) => File.Move(source, destination, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
