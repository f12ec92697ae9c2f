using Raylib_cs;
using Yume.Engine.Memory;
using Yume.Engine.Platform;
using Yume.Engine.Resources;

namespace Yume.Engine.Raylib.Ui;

/// <summary>
/// Catalogue textures uploaded on first use and kept, uploaded again if the catalogue's picture under that name
/// is replaced, and copies of them at the sizes they are shown smaller at; a name the catalogue lacks is reported
/// once.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, (Texture Source, Texture2D Uploaded)> _uploaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task> _painting = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Name, int Width, int Height), (Texture Source, Texture2D Uploaded)> _shrunk = new();
    private (int Width, int Height) _screen;
    private readonly TextureCatalogue _catalogue;
    private readonly ILog _log;

    public TextureCache(TextureCatalogue catalogue, ILog log)
    {
        _catalogue = catalogue;
        _log = log;
    }

    /// <summary>
    /// The uploaded texture, or null while it is still being painted: a picture not painted yet (a portrait takes
    /// a tenth of a second) is painted on a worker thread and shows from the frame after it is done, so that the
    /// frame that first needs it does not stall.
    /// </summary>
    public Texture2D? Get(string name) => Painted(name) is { } texture ? Uploaded(name, texture) : null;

    /// <summary>
    /// The texture to show <paramref name="name"/> at <paramref name="width"/>×<paramref name="height"/> pixels, or
    /// null while it is still being painted. A picture shown smaller than it was painted (a portrait in a window
    /// smaller than the full-HD screen it is laid out for) comes from a copy made once at that size, to be drawn
    /// pixel for pixel without filtering: a software renderer then reads one pixel of it per pixel shown instead of
    /// blending four, and the averaged copy is the smoother for it.
    /// </summary>
    public Texture2D? Get(string name, int width, int height)
    {
        if (Painted(name) is not { } texture)
        {
            return null;
        }
        if (width < 1 || height < 1 || width >= texture.Width || height >= texture.Height)
        {
            return Uploaded(name, texture);
        }
        var key = (name, width, height);
        if (_shrunk.TryGetValue(key, out var known))
        {
            if (known.Source == texture)
            {
                return known.Uploaded;
            }
            Rl.UnloadTexture(known.Uploaded);
        }
        using NativeBuffer<byte> pixels = PictureShrink.Shrink(texture.Rgba, texture.Width, texture.Height, width, height);
        Texture2D uploaded = Upload(pixels.Span, width, height, TextureFilter.Point);
        _shrunk[key] = (texture, uploaded);
        return uploaded;
    }

    /// <summary>Lets the copies made for another window size go: after a resize they are not shown again.</summary>
    public void FitTo(int screenWidth, int screenHeight)
    {
        if (_screen == (screenWidth, screenHeight))
        {
            return;
        }
        _screen = (screenWidth, screenHeight);
        UnloadShrunk();
    }

    private Texture? Painted(string name)
    {
        Texture? texture = _catalogue.IfPainted(name);
        if (texture is null)
        {
            if (!_catalogue.Contains(name))
            {
                if (_reported.Add(name))
                {
                    _log.Warn($"No texture named '{name}' in the catalogue; it is left out.");
                }
            }
            else if (!_painting.TryGetValue(name, out Task? painting) || painting.IsCompletedSuccessfully)
            {
                // Painted and yet not there: the catalogue took a new picture under the name since.
                _painting[name] = PaintAside(name);
            }
        }
        return texture;
    }

    private Texture2D Uploaded(string name, Texture texture)
    {
        if (_uploaded.TryGetValue(name, out var known))
        {
            if (known.Source == texture)
            {
                return known.Uploaded;
            }
            Rl.UnloadTexture(known.Uploaded);
        }
        Texture2D uploaded = Upload(texture.Rgba, texture.Width, texture.Height, TextureFilter.Bilinear);
        _uploaded[name] = (texture, uploaded);
        return uploaded;
    }

    // Apart from Get: a method whose closure captures an argument makes its holder on every call. A thread of its
    // own, so that the picture is not queued behind the music being made on the pool as a scene starts.
    private Task PaintAside(string name) => Task.Factory.StartNew(() => _catalogue.Get(name), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static unsafe Texture2D Upload(ReadOnlySpan<byte> rgba, int width, int height, TextureFilter filter)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D uploaded = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(uploaded, filter);
            // Clamped, not repeated: a smoothed edge must not borrow the opposite edge's pixels (a faint line
            // of a portrait's clothes across the top of its head).
            Rl.SetTextureWrap(uploaded, TextureWrap.Clamp);
            return uploaded;
        }
    }

    private void UnloadShrunk()
    {
        foreach (var (_, uploaded) in _shrunk.Values)
        {
            Rl.UnloadTexture(uploaded);
        }
        _shrunk.Clear();
    }

    public void Dispose()
    {
        foreach (var (_, uploaded) in _uploaded.Values)
        {
            Rl.UnloadTexture(uploaded);
        }
        _uploaded.Clear();
        UnloadShrunk();
    }
}
