using System.Numerics;
using Raylib_cs;

namespace Yume.Engine.Raylib.Rendering;

/// <summary>A soft darkening toward the corners of the world's picture: the edges of a dream fade out.</summary>
internal sealed class Vignette : IDisposable
{
    private readonly Texture2D _texture;

    public Vignette()
    {
        Image image = Rl.GenImageGradientRadial(256, 256, 0.4f, new Color(0, 0, 0, 0), new Color(8, 4, 16, 96));
        _texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_texture, TextureFilter.Bilinear);
    }

    public void Draw(int width, int height) => Rl.DrawTexturePro(
        _texture, new Rectangle(0, 0, _texture.Width, _texture.Height), new Rectangle(0, 0, width, height),
        Vector2.Zero, 0f, Color.White);

    public void Dispose() => Rl.UnloadTexture(_texture);
}
