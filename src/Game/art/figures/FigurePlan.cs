using Yume.Engine.Math;

namespace Yume.Game.Art.Figures;

public enum HairCut
{
    Bald,
    Short,
    Bob,
    Long,
    SidePonytail,
    Bun,
    Ponytail,
    Braids,
    Wild,
    Hood,
}

/// <summary>What covers the legs: trousers, a skirt, or a long robe or dress that hides them.</summary>
public enum Lower
{
    Trousers,
    Skirt,
    Robe,
}

/// <summary>
/// One person's figure in a few words: height (1 unit ≈ 10 cm), colours, hair and dress, and the odd mark that
/// makes them known from afar (a cap, horns, glowing eyes, long arms).
/// </summary>
public sealed record FigurePlan(
    float Height,
    Color Skin,
    Color Hair,
    HairCut Cut,
    Color Top,
    Color Bottom,
    Lower Lower,
    Color Shoes)
{
    /// <summary>Head size as a share of the height: children have larger heads.</summary>
    public float HeadShare { get; init; } = 0.2f;

    public Color? Accent { get; init; }

    /// <summary>A sailor collar over the shoulders, in this colour.</summary>
    public Color? Collar { get; init; }

    public Color? GlowEyes { get; init; }

    public bool Horns { get; init; }

    public bool Cap { get; init; }

    public bool Glasses { get; init; }

    /// <summary>A stoop and arms that hang to the knees: the monsters.</summary>
    public bool Hunched { get; init; }
}
