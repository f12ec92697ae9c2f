using Raylib_cs;
using Yume.Engine.Platform;
using Yume.Engine.Resources;

namespace Yume.Engine.Raylib.Ui;

/// <summary>
/// Catalogue textures uploaded on first use and kept, uploaded again if the catalogue's picture under that name
/// is replaced; a name the catalogue lacks is reported once.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, (Texture Source, Texture2D Uploaded)> _uploaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task> _painting = new(StringComparer.Ordinal);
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
    public Texture2D? Get(string name)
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
            return null;
        }
        if (_uploaded.TryGetValue(name, out var known))
        {
            if (known.Source == texture)
            {
                return known.Uploaded;
            }
            Rl.UnloadTexture(known.Uploaded);
        }
        Texture2D uploaded = Upload(texture);
        _uploaded[name] = (texture, uploaded);
        return uploaded;
    }

    // Apart from Get: a method whose closure captures an argument makes its holder on every call. A thread of its
    // own, so that the picture is not queued behind the music being made on the pool as a scene starts.
    private Task PaintAside(string name) => Task.Factory.StartNew(() => _catalogue.Get(name), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D uploaded = Rl.LoadTextureFromImage(image);
            Rl.SetTextureFilter(uploaded, TextureFilter.Bilinear);
            // Clamped, not repeated: a smoothed edge must not borrow the opposite edge's pixels (a faint line
            // of a portrait's clothes across the top of its head).
            Rl.SetTextureWrap(uploaded, TextureWrap.Clamp);
            return uploaded;
        }
    }

    public void Dispose()
    {
        foreach (var (_, uploaded) in _uploaded.Values)
        {
            Rl.UnloadTexture(uploaded);
        }
        _uploaded.Clear();
    }
}
