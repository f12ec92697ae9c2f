using Yume.Engine.Math;

namespace Yume.Engine.UI;

/// <summary>
/// A tinted picture, or a plain (optionally rounded) panel where no sprite is set. The tint is kept exactly as
/// set, alphas above 1 or below 0 included; drawing clamps it.
/// </summary>
public sealed class UiImage : UiElement
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>A texture shown whole; shorthand for a sprite covering all of it.</summary>
    public string? Texture { get; set; }

    public float CornerRadius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }
}
