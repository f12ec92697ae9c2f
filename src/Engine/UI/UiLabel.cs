using Yume.Engine.Math;

namespace Yume.Engine.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Text in its rectangle, wrapped to its width by the rules of Japanese line breaking.</summary>
public sealed class UiLabel : UiElement
{
    public string Text { get; set; } = "";

    /// <summary>Glyph height in canvas pixels.</summary>
    public float FontSize { get; set; } = 40f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Left;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.4f;

    public bool Wrap { get; set; } = true;

    /// <summary>A soft dark edge that keeps text readable over bright scenery.</summary>
    public bool Shadow { get; set; }
}
