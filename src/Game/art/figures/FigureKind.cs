namespace Yume.Game.Art.Figures;

/// <summary>Everyone who walks the town, as a scene file names them on a character's <see cref="Figure"/>.</summary>
public enum FigureKind
{
    Heroine,
    Meiko,
    Ryotaro,
    Yuko,
    RyotaroChild,
    RyotaroFather,
    Mother,
    Teacher,
    Hostess,
    Woman,
    /// <summary>A neighbour as the dream shows her: a gossip with a monster's skin, stoop and yellow eyes.</summary>
    Gossip,
    Man,
    Student,
    Child,
    ChildBlack,
    ChildBlue,
    ChildGreen,
    ChildRed,
    Stranger,
    Devil,
    ShadowGirl,
    Monster,
    Frog,
    Toad,
    Rabbit,
}
