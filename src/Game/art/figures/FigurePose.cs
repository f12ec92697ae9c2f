namespace Yume.Game.Art.Figures;

public enum FigurePose
{
    Stand,
    Walk,
    Run,
    Sit,
    /// <summary>Lying limp: the body has been tilted over.</summary>
    Dead,
}
