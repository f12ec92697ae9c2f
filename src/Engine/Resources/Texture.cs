using Yume.Engine.Memory;

namespace Yume.Engine.Resources;

/// <summary>
/// An RGBA picture in memory, rows from the top, 4 bytes a pixel. A painted picture keeps its pixels outside the
/// collector's heap: portraits are painted as a scene starts and kept, a megabyte each, and on that heap they would
/// count against its large-object budget and bring full collections.
/// </summary>
public sealed class Texture
{
    private readonly byte[]? _array;
    private readonly NativeBuffer<byte>? _native;

    public Texture(string name, int width, int height, byte[] rgba) : this(name, width, height, rgba.Length) => _array = rgba;

    /// <summary>A picture that owns <paramref name="rgba"/>, freed when the picture is no longer used by anything.</summary>
    public Texture(string name, int width, int height, NativeBuffer<byte> rgba) : this(name, width, height, rgba.Length) => _native = rgba;

    private Texture(string name, int width, int height, int length)
    {
        if (width <= 0 || height <= 0 || length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {length} bytes do not make {width}×{height} RGBA pixels.");
        }
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlySpan<byte> Rgba => _array ?? (ReadOnlySpan<byte>)_native!.Span;
}
