using System.Numerics;
using Yume.Engine.Math;

namespace Yume.Engine.Rendering;

/// <summary>A gradient sky: the colours at the zenith, at the horizon and below it.</summary>
public sealed record Sky(Color Top, Color Horizon, Color Bottom)
{
    public static readonly Sky Dusk = new(new Color(0.16f, 0.14f, 0.34f), new Color(0.93f, 0.55f, 0.42f), new Color(0.20f, 0.16f, 0.22f));
}

/// <summary>Distance fog between <see cref="Near"/> and <see cref="Far"/> world units from the camera.</summary>
public sealed record Fog(Color Color, float Near, float Far);

public enum ScreenFilter
{
    None,
    Sepia,
}

/// <summary>How a scene is lit and coloured; scripts may change any of it while the scene runs.</summary>
public sealed class SceneLook
{
    public Sky Sky { get; set; } = Sky.Dusk;

    public Fog? Fog { get; set; } = new(new Color(0.55f, 0.42f, 0.50f), 120f, 600f);

    public Color Ambient { get; set; } = new(0.38f, 0.34f, 0.45f);

    /// <summary>The direction the sunlight travels.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    public Color LightColor { get; set; } = new(1f, 0.86f, 0.72f);

    public ScreenFilter Filter { get; set; }
}
