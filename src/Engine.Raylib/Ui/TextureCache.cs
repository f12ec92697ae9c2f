using Raylib_cs;
using Yume.Engine.Platform;
using Yume.Engine.Resources;

namespace Yume.Engine.Raylib.Ui;

/// <summary>Catalogue textures uploaded on first use and kept; a name the catalogue lacks is reported once.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _uploaded = new(StringComparer.Ordinal);
    private readonly TextureCatalogue _catalogue;
    private readonly ILog _log;

    public TextureCache(TextureCatalogue catalogue, ILog log)
    {
        _catalogue = catalogue;
        _log = log;
    }

    public unsafe Texture2D? Get(string name)
    {
        if (_uploaded.TryGetValue(name, out Texture2D? known))
        {
            return known;
        }
        Texture? texture = _catalogue.Get(name);
        Texture2D? result = null;
        if (texture is null)
        {
            _log.Warn($"No texture named '{name}' in the catalogue; it is left out.");
        }
        else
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
                result = uploaded;
            }
        }
        _uploaded[name] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in _uploaded.Values)
        {
            if (texture is { } t)
            {
                Rl.UnloadTexture(t);
            }
        }
        _uploaded.Clear();
    }
}
