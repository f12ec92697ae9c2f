namespace Yume.Engine.UI;

/// <summary>
/// A picture cut from a catalogue texture: <paramref name="X"/>, <paramref name="Y"/>, <paramref name="Width"/>,
/// <paramref name="Height"/> in texture pixels, measured from the texture's lower-left corner.
/// </summary>
public sealed record Sprite(string Texture, int X, int Y, int Width, int Height);
