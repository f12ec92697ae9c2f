using System.Numerics;
using Raylib_cs;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Text;

/// <summary>
/// The game's font as one glyph atlas, rendered large and filtered so that text stays smooth at any window size.
/// A character shown that is not in the atlas yet is added and the atlas rebuilt (rare: the content is scanned
/// at start). The font file is not kept in memory between builds (a CJK face is some 16 MB); a rebuild reads it
/// again.
/// </summary>
public sealed class GlyphFont : IDisposable
{
    private readonly FontChoice _choice;
    private readonly ILog _log;
    private readonly HashSet<int> _codepoints;
    private Font _font;

    /// <summary>The font of <paramref name="atlas"/>, rasterised from the face <paramref name="choice"/> names; needs the window open.</summary>
    public GlyphFont(FontChoice choice, GlyphAtlas atlas, ILog log)
    {
        _choice = choice;
        _log = log;
        Name = atlas.Name;
        _codepoints = new HashSet<int>(atlas.Codepoints);
        Upload(atlas);
    }

    public string Name { get; }

    public Font Font => _font;

    /// <summary>Adds the characters of <paramref name="text"/> that the atlas lacks; true when it was rebuilt.</summary>
    public bool Cover(string text)
    {
        bool missing = false;
        foreach (int c in TextCodepoints.Of(text))
        {
            missing |= _codepoints.Add(c);
        }
        if (!missing)
        {
            return false;
        }
        GlyphAtlas atlas;
        try
        {
            atlas = GlyphAtlas.Rasterise(FontFile.Load(_choice), _codepoints);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warn($"The font {Name} cannot be read again for new characters ({e.Message}); they show as marks.");
            return false;
        }
        // Text drawn earlier this frame still waits in the batch with the old atlas: draw it first.
        Rlgl.DrawRenderBatchActive();
        Rl.UnloadFont(_font);
        Upload(atlas);
        return true;
    }

    public Vector2 Measure(string text, float size) => Rl.MeasureTextEx(_font, text, size, Spacing(size));

    public static float Spacing(float size) => size * 0.02f;

    private void Upload(GlyphAtlas atlas)
    {
        using (atlas)
        {
            _font = atlas.TakeFont();
        }
        if (_font.Texture.Id == 0)
        {
            Rl.UnloadFont(_font);
            throw new InvalidDataException($"The atlas of the font {Name} could not be uploaded.");
        }
        Rl.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _log.Info($"Font {Name}: {_font.GlyphCount} characters at {_font.BaseSize} px, an atlas of {_font.Texture.Width}×{_font.Texture.Height}, rasterised in {atlas.Took.TotalMilliseconds:0} ms.");
    }

    public void Dispose() => Rl.UnloadFont(_font);
}
