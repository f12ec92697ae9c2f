/*
 * Holds the table that turns a FigureKind into the FigurePlan a person is built from. Figure.Build
 * asks for a plan when it makes a body and hands it to PersonBuilder; frogs, toads and rabbits go
 * to CreatureBuilder before this table is reached. Children go through a shared helper, while the
 * other kinds spell out their own plan. Nothing is cached or changed here, so an edit shows only
 * on bodies built afterwards.
 */
using Yume.Engine.Math;
using static Yume.Engine.Rendering.Painting.Tone;

namespace Yume.Game.Art.Figures;

/// <summary>The look of each kind of figure, in the colours of the characters' portraits.</summary>
public static class FigureBook
{
    /// <summary>
    /// Shared by the children and several of the older figures, so a change here recolours them
    /// all; kinds with another complexion give their own value.
    /// </summary>
    private static readonly Color Skin = Hex("#f4d6c2");
    private static readonly Color Sailor = Hex("#f1ede4");
    /// <summary>
    /// Used for both the skirt and the collar of Heroine and Meiko, which keeps the two parts of
    /// the uniform matched.
    /// </summary>
    private static readonly Color Navy = Hex("#2d3a6e");
    private static readonly Color Loafers = Hex("#3a2a26");

    /// <summary>
    /// Fixes what the children have in common: the 11 that opens the plan, the skin, the shoe
    /// colour and a head share of 0.27, the largest in the table. Colours come in as hex strings
    /// and are converted here. Extras such as a cap or an accent are not parameters; the caller
    /// adds them using "with", which copies the plan and leaves the rest as it was.
    /// </summary>
    private static FigurePlan Kid(string hair, HairCut cut, string top, string bottom, Lower lower) =>
        new(11f, Skin, Hex(hair), cut, Hex(top), Hex(bottom), lower, Hex("#e8e2d8")) { HeadShare = 0.27f };

    /// <summary>
    /// A kind that sets no HeadShare, Accent or other extra keeps whatever FigurePlan itself starts
    /// with. Frog, Toad and Rabbit have no entry and end in the exception. So would a kind newly
    /// added to the enum without a line here: it would still compile, and fail only when such a
    /// figure is built, which for figures already in the scene is while the scene is being entered.
    /// </summary>
    public static FigurePlan For(FigureKind kind) => kind switch
    {
        FigureKind.Heroine => new(15f, Skin, Hex("#b5653a"), HairCut.SidePonytail, Sailor, Navy, Lower.Skirt, Loafers) { Accent = Hex("#d8394a"), Collar = Navy, HeadShare = 0.22f },
        FigureKind.Meiko => new(14.8f, Skin, Hex("#2a2540"), HairCut.Bob, Sailor, Navy, Lower.Skirt, Loafers) { Accent = Hex("#cf3343"), Collar = Navy, HeadShare = 0.22f },
        FigureKind.Yuko => new(15.2f, Skin, Hex("#17151d"), HairCut.Long, Hex("#343a58"), Hex("#4a4a5a"), Lower.Skirt, Loafers) { Accent = Hex("#c8303c"), HeadShare = 0.22f },
        FigureKind.Ryotaro => new(15.8f, Skin, Hex("#4b3427"), HairCut.Short, Hex("#1f2433"), Hex("#1f2433"), Lower.Trousers, Hex("#2a2226")) { Accent = Hex("#d9b24c"), HeadShare = 0.21f },
        FigureKind.RyotaroChild => Kid("#4b3427", HairCut.Short, "#4f86cc", "#3a3a48", Lower.Trousers) with { Cap = true, Accent = Hex("#e6c23a") },
        FigureKind.RyotaroFather => new(17f, Hex("#eccbb2"), Hex("#2e2622"), HairCut.Short, Hex("#dfe5ee"), Hex("#3b3d48"), Lower.Trousers, Hex("#241e20")) { Accent = Hex("#7a2f3a") },
        FigureKind.Teacher => new(16.6f, Hex("#efd0b8"), Hex("#3a3a42"), HairCut.Short, Hex("#56524a"), Hex("#45423c"), Lower.Trousers, Hex("#241e20")) { Glasses = true, Accent = Hex("#24305a") },
        FigureKind.Man => new(16.8f, Hex("#eccbb2"), Hex("#2a2522"), HairCut.Short, Hex("#5b6a7a"), Hex("#333640"), Lower.Trousers, Hex("#241e20")),
        FigureKind.Mother => new(15.8f, Skin, Hex("#4d3b30"), HairCut.Ponytail, Hex("#c6a07a"), Hex("#6a5a6e"), Lower.Skirt, Hex("#4a3a34")),
        FigureKind.Hostess => new(16f, Hex("#f6dccb"), Hex("#6e2b40"), HairCut.Bun, Hex("#7c1d3f"), Hex("#7c1d3f"), Lower.Robe, Hex("#1e1418")) { Accent = Hex("#e2bc58") },
        FigureKind.Woman => new(15.8f, Skin, Hex("#5c3b2a"), HairCut.Bob, Hex("#6c8a68"), Hex("#6c8a68"), Lower.Robe, Hex("#3a2e2a")),
        FigureKind.Gossip => new(17f, Hex("#8f9c84"), Hex("#2e241e"), HairCut.Wild, Hex("#6c8a68"), Hex("#56704f"), Lower.Robe, Hex("#2a221e")) { GlowEyes = Hex("#e6e03c"), Hunched = true, HeadShare = 0.19f },
        FigureKind.Student => new(15f, Skin, Hex("#2c2420"), HairCut.Braids, Hex("#4b5a3a"), Hex("#3a3a30"), Lower.Skirt, Loafers) { Glasses = true },
        FigureKind.Child => Kid("#3b2a20", HairCut.Bob, "#e8a040", "#4a5a8a", Lower.Skirt),
        FigureKind.ChildBlack => Kid("#141216", HairCut.Bob, "#1e1b22", "#1e1b22", Lower.Trousers),
        FigureKind.ChildBlue => Kid("#2c5ccf", HairCut.Short, "#2f62d4", "#23409a", Lower.Trousers),
        FigureKind.ChildGreen => Kid("#2a8c44", HairCut.Braids, "#33a150", "#237a3a", Lower.Skirt),
        FigureKind.ChildRed => Kid("#c3232d", HairCut.SidePonytail, "#d12a33", "#9a1c24", Lower.Skirt) with { Accent = Hex("#ffc2c2") },
        FigureKind.Stranger => new(15.6f, Hex("#eadad2"), Hex("#4a424c"), HairCut.Wild, Hex("#d8d0c8"), Hex("#d8d0c8"), Lower.Robe, Hex("#d8d0c8")) { Accent = Hex("#7a2a2a") },
        FigureKind.ShadowGirl => new(15f, Hex("#2c2632"), Hex("#0e0b12"), HairCut.Long, Hex("#19151f"), Hex("#19151f"), Lower.Skirt, Hex("#0e0b12")) { GlowEyes = Hex("#dcd6ff"), Collar = Hex("#0c0a10") },
        FigureKind.Devil => new(18.5f, Hex("#b8abc4"), Hex("#1e1528"), HairCut.Hood, Hex("#1e1528"), Hex("#1e1528"), Lower.Robe, Hex("#120c18")) { GlowEyes = Hex("#ff3434"), Horns = true, Accent = Hex("#c0182e") },
        FigureKind.Monster => new(19f, Hex("#2a1230"), Hex("#2a1230"), HairCut.Bald, Hex("#3a1840"), Hex("#24102a"), Lower.Trousers, Hex("#1a0a1e")) { GlowEyes = Hex("#ff2a2a"), Hunched = true, Accent = Hex("#e01c28"), HeadShare = 0.16f },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Frogs and rabbits are not built from a person's plan."),
    };
}
