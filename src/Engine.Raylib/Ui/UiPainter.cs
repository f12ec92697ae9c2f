/*
 * Paints the interface once per frame. Draw first stores the canvas metrics and window size in
 * fields that the later steps read, then walks the scene's elements and picks a drawing method by
 * type. Images, labels and buttons turn their canvas rectangle into window pixels through
 * ScreenRect; untextured images and buttons share Panel for fill and border, and labels and
 * buttons share DrawText. The joystick bypasses this scaling and is drawn from its own
 * coordinates.
 */
using System.Numerics;
using Raylib_cs;
using Yume.Engine.Raylib.Text;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using EngineColor = Yume.Engine.Math.Color;

namespace Yume.Engine.Raylib.Ui;

/// <summary>Draws the user interface over the scene, element by element in scene order (later ones on top).</summary>
internal sealed unsafe class UiPainter
{
    /// <summary>
    /// Fills and outlines use the same count, so a border or soft ring follows the same corner
    /// facets as the fill beneath it.
    /// </summary>
    private const int CornerSegments = 10;

    private readonly GlyphFont _font;
    private readonly TextLayout _layout;
    private readonly TextureCache _textures;
    /// <summary>
    /// Set at the start of Draw, as are the width and height; the helpers reading them give stale
    /// results if called before that.
    /// </summary>
    private CanvasMetrics _canvas;
    private int _width;
    private int _height;

    public UiPainter(GlyphFont font, TextureCache textures)
    {
        _font = font;
        _layout = new TextLayout(font);
        _textures = textures;
    }

    public void Draw(Scene scene, CanvasMetrics canvas, int width, int height)
    {
        _canvas = canvas;
        _width = width;
        _height = height;
        _textures.FitTo(width, height);
        IReadOnlyList<UiElement> elements = scene.ComponentsOf<UiElement>();
        for (int i = 0; i < elements.Count; i++)
        {
            UiElement element = elements[i];
            if (!element.IsLive)
            {
                continue;
            }
            // An element of a type without a case here draws nothing.
            switch (element)
            {
                case UiImage image: DrawImage(image); break;
                case UiLabel label: DrawLabel(label); break;
                case UiButton button: DrawButton(button); break;
                case OnScreenJoystick stick: DrawJoystick(stick); break;
            }
        }
    }

    /// <summary>
    /// FillScreen ignores the element's canvas rectangle. Otherwise the corner goes through
    /// ToScreen, while the size is only multiplied by the scale: a width of 200 at scale 1.5
    /// becomes 300 pixels.
    /// </summary>
    private Rectangle ScreenRect(UiElement element)
    {
        if (element.FillScreen)
        {
            return new Rectangle(0, 0, _width, _height);
        }
        UiRect r = element.CanvasRect;
        Vector2 corner = _canvas.ToScreen(new Vector2(r.X, r.Y));
        return new Rectangle(corner.X, corner.Y, r.Width * _canvas.Scale, r.Height * _canvas.Scale);
    }

    private void DrawImage(UiImage image)
    {
        Rectangle rect = ScreenRect(image);
        // The sprite's texture name wins over the image's own; with neither, the image is a plain
        // coloured panel.
        string? textureName = image.Sprite?.Texture ?? image.Texture;
        if (textureName is null)
        {
            Panel(rect, image.CornerRadius, image.Color, image.BorderColor, image.BorderWidth);
            return;
        }
        // The sheet is requested without a size because the sprite's rectangle counts the sheet's
        // own pixels. In a sheet 256 high, a sprite at Y 16 and 32 high starts 208 from the top.
        if (image.Sprite is { } s)
        {
            if (_textures.Get(textureName) is { } sheet)
            {
                // Sprites are measured from the texture's lower-left corner; raylib measures from the top.
                var source = new Rectangle(s.X, sheet.Height - s.Y - s.Height, s.Width, s.Height);
                Rl.DrawTexturePro(sheet, source, rect, Vector2.Zero, 0f, image.Color.ToRaylib());
            }
            return;
        }
        // On whole pixels: a picture copied at its size on screen is then drawn one of its pixels to each.
        var pixels = new Rectangle(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
        if (_textures.Get(textureName, (int)pixels.Width, (int)pixels.Height) is not { } texture)
        {
            return;
        }
        // Only a texture of exactly the requested size goes on the rounded rectangle; any other
        // size is stretched over the unrounded one.
        bool copied = texture.Width == (int)pixels.Width && texture.Height == (int)pixels.Height;
        Rl.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), copied ? pixels : rect, Vector2.Zero, 0f, image.Color.ToRaylib());
    }

    /// <summary>
    /// Fill and border are each skipped when fully transparent. A rounded fill gets its own soft
    /// ring only without a border, since the border brings its own.
    /// </summary>
    private void Panel(Rectangle rect, float cornerRadius, EngineColor fill, EngineColor border, float borderWidth)
    {
        float radius = cornerRadius * _canvas.Scale;
        float roundness = Roundness(rect, radius);
        bool bordered = borderWidth > 0f && border.A > 0f;
        if (fill.A > 0f)
        {
            if (roundness > 0f)
            {
                Rl.DrawRectangleRounded(rect, roundness, CornerSegments, fill.ToRaylib());
                if (!bordered)
                {
                    SoftEdge(rect, roundness, 0f, fill);
                }
            }
            else
            {
                Rl.DrawRectangleRec(rect, fill.ToRaylib());
            }
        }
        if (bordered)
        {
            float width = borderWidth * _canvas.Scale;
            Rl.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, width, border.ToRaylib());
            if (roundness > 0f)
            {
                SoftEdge(rect, roundness, width, border);
                // And inside: the border's inner edge against the fill.
                var inner = new Rectangle(rect.X + 1f, rect.Y + 1f, rect.Width - 2f, rect.Height - 2f);
                // Moving each side in by one pixel and shortening the radius by one keeps the
                // curves concentric.
                Rl.DrawRectangleRoundedLinesEx(inner, Roundness(inner, radius - 1f), CornerSegments, 1f, Faint(border));
            }
        }
    }

    /// <summary>
    /// A faint pixel-wide ring just outside a rounded outline <paramref name="width"/> thick: the window draws
    /// without multisampling, and the ring takes the stair steps off the curves as smoothing would.
    /// </summary>
    private static void SoftEdge(Rectangle rect, float roundness, float width, EngineColor color) =>
        Rl.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, width + 1f, Faint(color));

    /// <summary>
    /// Clamped before scaling, so the result never exceeds 0.4; an alpha of 0.5 gives 0.2.
    /// </summary>
    private static Color Faint(EngineColor color) => color.WithAlpha(System.Math.Clamp(color.A, 0f, 1f) * 0.4f).ToRaylib();

    /// <summary>
    /// Converts a pixel radius to raylib's 0 to 1 fraction of half the shorter side. For 200 by 40,
    /// radius 10 gives 0.5 and radius 30 is capped at 1. The floor of 1 avoids dividing by zero on
    /// an empty rectangle.
    /// </summary>
    private static float Roundness(Rectangle rect, float radius) =>
        radius <= 0f ? 0f : System.Math.Min(1f, 2f * radius / System.Math.Max(1f, System.Math.Min(rect.Width, rect.Height)));

    private void DrawLabel(UiLabel label) =>
        DrawText(label.Text, ScreenRect(label), label.FontSize, label.LineSpacing, label.Align, label.VerticalAlign, label.Wrap, label.Color, label.Shadow);

    private void DrawButton(UiButton button)
    {
        Rectangle rect = ScreenRect(button);
        // A button that is not interactable never lights up, even with focus; it is drawn at 45%
        // of its alpha instead.
        bool lit = button.Interactable && (button.IsHighlighted || button.HasFocus);
        float dim = button.Interactable ? 1f : 0.45f;
        EngineColor fill = lit ? button.HighlightColor : button.Color;
        EngineColor border = lit ? button.BorderColor.WithAlpha(1f) : button.BorderColor;
        Panel(rect, button.CornerRadius, Dim(fill, dim), Dim(border, dim), lit ? 3f : 2f);
        if (button.Text.Length > 0)
        {
            DrawText(button.Text, rect, button.FontSize, 1.2f, TextAlign.Center, VerticalAlign.Middle, false, Dim(button.TextColor, dim), false);
        }
    }

    private static EngineColor Dim(EngineColor color, float factor) =>
        color.WithAlpha(System.Math.Clamp(color.A, 0f, 1f) * factor);

    private void DrawText(string text, Rectangle rect, float fontSize, float lineSpacing, TextAlign align, VerticalAlign verticalAlign, bool wrap, EngineColor color, bool shadow)
    {
        if (text.Length == 0 || color.A <= 0f)
        {
            return;
        }
        float size = fontSize * _canvas.Scale;
        IReadOnlyList<LaidLine> lines = _layout.Lines(text, size, rect.Width, wrap);
        float lineHeight = size * lineSpacing;
        // The last line counts only its glyph size, without the gap below. Three lines at size 20
        // and spacing 1.2 take 24 × 2 + 20 = 68, so centring in a height of 100 starts 16 down.
        float total = lineHeight * (lines.Count - 1) + size;
        float y = verticalAlign switch
        {
            VerticalAlign.Middle => rect.Y + (rect.Height - total) / 2f,
            VerticalAlign.Bottom => rect.Y + rect.Height - total,
            _ => rect.Y,
        };
        Color ink = color.ToRaylib();
        // The shadow's alpha follows the text's, so both fade together.
        Color shade = new EngineColor(0.02f, 0.01f, 0.05f, 0.6f * System.Math.Clamp(color.A, 0f, 1f)).ToRaylib();
        float offset = System.Math.Max(1f, size * 0.06f);
        Font font = _font.Font;
        float spacing = GlyphFont.Spacing(size);
        for (int i = 0; i < lines.Count; i++)
        {
            LaidLine line = lines[i];
            float x = align switch
            {
                TextAlign.Center => rect.X + (rect.Width - line.Width) / 2f,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X,
            };
            // Pinned because native code reads the bytes through a pointer. DrawTextEx takes no
            // length and stops at a zero byte, so the line's bytes must end with one.
            fixed (byte* utf8 = line.Utf8)
            {
                if (shadow)
                {
                    Rl.DrawTextEx(font, (sbyte*)utf8, new Vector2(x + offset, y + offset), size, spacing, shade);
                }
                Rl.DrawTextEx(font, (sbyte*)utf8, new Vector2(x, y), size, spacing, ink);
            }
            y += lineHeight;
        }
    }

    private static void DrawJoystick(OnScreenJoystick stick)
    {
        Vector2 rest = stick.RestPoint;
        float radius = stick.Radius;
        Rl.DrawCircleV(rest, radius, Dim(stick.BaseColor, 0.6f).ToRaylib());
        // The rim doubles the base alpha, capped at 1, to stand out from the disc: 0.35 gives a
        // disc of 0.21 and a rim of 0.7. It lies inside the radius and is at least 2 thick.
        Rl.DrawRing(rest, radius - System.Math.Max(2f, radius * 0.06f), radius, 0f, 360f, 48, stick.BaseColor.WithAlpha(System.Math.Clamp(stick.BaseColor.A * 2f, 0f, 1f)).ToRaylib());
        // The knob's Y points up while the screen's grows downward, hence the sign change: (0, 30)
        // from a rest point of (100, 500) lands at (100, 470).
        Vector2 knob = rest + new Vector2(stick.Knob.X, -stick.Knob.Y);
        Rl.DrawCircleV(knob, radius * 0.42f, stick.KnobColor.ToRaylib());
    }
}
