using static Yume.Game.Art.Painting.Tone;

namespace Yume.Game.Art.Portraits;

/// <summary>
/// Who is who in the bubbles: one look per portrait name. The heroine and the frogs look to the right, everyone
/// else to the left; a "_reverse" portrait is its base look mirrored.
/// </summary>
public static class PortraitCast
{
    private const string ReverseSuffix = "_reverse";

    private static readonly PortraitLook Yucco = new(Build.Girl, Hex("#fbe3d2"), HairStyle.SidePonytail, Fringe.Swept, Hex("#b5653a"),
        Eyes.Open, Hex("#cf8a2c"), Brows.Calm, Mouth.Smile, Outfit.Sailor, Hex("#f4f1ea"), Hex("#2d3a6e"), Extras.Blush | Extras.Ribbon, FacesRight: true);

    private static readonly PortraitLook Meiko = new(Build.Girl, Hex("#fae2d4"), HairStyle.Bob, Fringe.Straight, Hex("#2a2540"),
        Eyes.Open, Hex("#7c5fc0"), Brows.Calm, Mouth.Smile, Outfit.Sailor, Hex("#f4f1ea"), Hex("#2d3a6e"), Extras.Blush);

    private static readonly PortraitLook Ryotaro = new(Build.Boy, Hex("#f3d5bf"), HairStyle.Short, Fringe.Spiky, Hex("#4b3427"),
        Eyes.Open, Hex("#6b4a32"), Brows.Calm, Mouth.Grin, Outfit.Gakuran, Hex("#1f2433"), Hex("#d9b24c"));

    private static PortraitLook Child(string hair, HairStyle style, Fringe fringe, string eyes, string clothes, string stripe, Mouth mouth) =>
        new(Build.Child, Hex("#f6e0d2"), style, fringe, Hex(hair), Eyes.Open, Hex(eyes), Brows.Calm, mouth, Outfit.TShirt, Hex(clothes), Hex(stripe), Extras.Blush);

    /// <summary>Portraits as the table names them, each with whether it is its look mirrored.</summary>
    public static IReadOnlyDictionary<string, (PortraitLook Look, bool Mirrored)> All { get; } = Gather();

    private static Dictionary<string, (PortraitLook, bool)> Gather()
    {
        var looks = new Dictionary<string, PortraitLook>
        {
            ["talk_yucco"] = Yucco,
            ["talk_yucco_awayright"] = Yucco with { Eyes = Eyes.Away, Brows = Brows.Worried, Mouth = Mouth.Flat, Extras = Extras.Ribbon | Extras.Sweat },
            ["talk_yucco_close"] = Yucco with { Eyes = Eyes.Closed, Mouth = Mouth.Smile },
            ["talk_yucco_surprised"] = Yucco with { Eyes = Eyes.Wide, Brows = Brows.Raised, Mouth = Mouth.Open, Extras = Extras.Ribbon | Extras.Sweat },
            ["talk_yucco_swagger"] = Yucco with { Eyes = Eyes.HalfLidded, Brows = Brows.Cocky, Mouth = Mouth.Smirk },
            ["talk_yucco_wink"] = Yucco with { Eyes = Eyes.Wink, Mouth = Mouth.Grin, Extras = Extras.Blush | Extras.Ribbon | Extras.Sparkle },
            ["talk_meiko"] = Meiko,
            ["talk_yuko"] = new(Build.Girl, Hex("#f8e4da"), HairStyle.LongStraight, Fringe.Straight, Hex("#17151d"),
                Eyes.Open, Hex("#9a3a44"), Brows.Calm, Mouth.Flat, Outfit.Blazer, Hex("#343a58"), Hex("#c8303c")),
            ["talk_ryotaro"] = Ryotaro,
            ["talk_ryotaro_child"] = Child("#4b3427", HairStyle.Short, Fringe.Spiky, "#6b4a32", "#4f86cc", "#f4f4ea", Mouth.Grin),
            ["talk_ryotaro_father"] = new(Build.Man, Hex("#eccbb2"), HairStyle.Short, Fringe.Parted, Hex("#2e2622"),
                Eyes.Open, Hex("#4a3a30"), Brows.Worried, Mouth.Frown, Outfit.Shirt, Hex("#dfe5ee"), Hex("#7a2f3a"), Extras.Stubble),
            ["talk_teacher"] = new(Build.Man, Hex("#efd0b8"), HairStyle.Short, Fringe.Parted, Hex("#3a3a42"),
                Eyes.Closed, Hex("#3a3a42"), Brows.Raised, Mouth.Grin, Outfit.Blazer, Hex("#56524a"), Hex("#24305a"), Extras.Glasses),
            ["talk_meiko_aunt"] = new(Build.Woman, Hex("#f6dccb"), HairStyle.Bun, Fringe.Swept, Hex("#6e2b40"),
                Eyes.HalfLidded, Hex("#94506e"), Brows.Calm, Mouth.Smirk, Outfit.Dress, Hex("#7c1d3f"), Hex("#e2bc58"), Extras.Earrings),
            ["talk_mother"] = new(Build.Woman, Hex("#f3d8c6"), HairStyle.LowPonytail, Fringe.Parted, Hex("#4d3b30"),
                Eyes.Open, Hex("#5c4a3e"), Brows.Worried, Mouth.Smile, Outfit.Cardigan, Hex("#c6a07a"), Hex("#6e5236")),
            // The gossiping neighbour: chatty as ever, with the grey-green skin, staring yellow eyes and stitched grin of the dream.
            ["talk_woman1"] = new(Build.Woman, Hex("#a3b096"), HairStyle.Messy, Fringe.Parted, Hex("#2e241e"),
                Eyes.Staring, Hex("#d6cf2a"), Brows.Raised, Mouth.Grin, Outfit.Dress, Hex("#6c8a68"), Hex("#ece0b4"), Extras.Stitches | Extras.Spots),
            ["talk_woman2"] = new(Build.Woman, Hex("#cfc4cc"), HairStyle.LongStraight, Fringe.Veil, Hex("#19181f"),
                Eyes.Staring, Hex("#a3161f"), Brows.Angry, Mouth.Open, Outfit.Tattered, Hex("#c7c0c0"), Hex("#8a1a22")),
            ["talk_woman3"] = new(Build.Woman, Hex("#f4dac8"), HairStyle.Bun, Fringe.Parted, Hex("#3b2a22"),
                Eyes.Open, Hex("#5a4032"), Brows.Calm, Mouth.Smile, Outfit.Apron, Hex("#8a6d9a"), Hex("#f2efe6")),
            ["talk_stranger"] = new(Build.Woman, Hex("#eadad2"), HairStyle.Messy, Fringe.Veil, Hex("#4a424c"),
                Eyes.Staring, Hex("#6e1e30"), Brows.Worried, Mouth.Grin, Outfit.Tattered, Hex("#d8d0c8"), Hex("#7a2a2a"), Extras.Sweat),
            ["talk_girl"] = new(Build.Girl, Hex("#f8e0d0"), HairStyle.TwinBraids, Fringe.Straight, Hex("#2c2420"),
                Eyes.HalfLidded, Hex("#5a4a3a"), Brows.Calm, Mouth.Flat, Outfit.Blazer, Hex("#4b5a3a"), Hex("#c8a040"), Extras.Glasses),
            ["talk_girl_black"] = new(Build.Girl, Hex("#2c2632"), HairStyle.LongStraight, Fringe.Veil, Hex("#0e0b12"),
                Eyes.Glowing, Hex("#dcd6ff"), Brows.Hidden, Mouth.Flat, Outfit.Sailor, Hex("#19151f"), Hex("#0c0a10")),
            ["talk_devil"] = new(Build.Man, Hex("#b8abc4"), HairStyle.Hood, Fringe.Straight, Hex("#120c18"),
                Eyes.Glowing, Hex("#ff3434"), Brows.Angry, Mouth.Fangs, Outfit.Cloak, Hex("#1e1528"), Hex("#c0182e"), Extras.Horns),
            ["talk_enemy"] = new(Build.Monster, Hex("#3a1840"), HairStyle.None, Fringe.Straight, Hex("#000000"),
                Eyes.Glowing, Hex("#ff2a2a"), Brows.Hidden, Mouth.Fangs, Outfit.Cloak, Hex("#000000"), Hex("#e01c28"), Extras.Claws),
            ["talk_child1"] = Child("#3b2a20", HairStyle.Bob, Fringe.Straight, "#5a4030", "#e8a040", "#fff6e0", Mouth.Smile),
            ["talk_child2"] = Child("#2a2420", HairStyle.Short, Fringe.Spiky, "#4a3a30", "#4fa070", "#f0f0e0", Mouth.Grin),
            ["talk_child3"] = Child("#5c3a28", HairStyle.Bun, Fringe.Swept, "#6a4a34", "#d06a8a", "#fbe6ee", Mouth.Open),
            ["talk_child_black"] = Child("#141216", HairStyle.Bob, Fringe.Veil, "#55505e", "#1e1b22", "#3a3640", Mouth.Flat),
            ["talk_child_blue"] = Child("#2c5ccf", HairStyle.Short, Fringe.Spiky, "#2c5ccf", "#2f62d4", "#a8c4ff", Mouth.Smile),
            ["talk_child_green"] = Child("#2a8c44", HairStyle.TwinBraids, Fringe.Straight, "#2a9a4a", "#33a150", "#b8ecc4", Mouth.Smile),
            ["talk_child_red"] = Child("#c3232d", HairStyle.SidePonytail, Fringe.Swept, "#c8262e", "#d12a33", "#ffc2c2", Mouth.Grin),
            ["talk_frog1"] = new(Build.Frog, Hex("#6fbf4a"), HairStyle.None, Fringe.Straight, Hex("#000000"),
                Eyes.Open, Hex("#e8c040"), Brows.Hidden, Mouth.Smile, Outfit.TShirt, Hex("#000000"), Hex("#e8f0b8"), FacesRight: true),
            ["talk_frog2"] = new(Build.Frog, Hex("#a98a3c"), HairStyle.None, Fringe.Straight, Hex("#000000"),
                Eyes.Open, Hex("#dc6a2a"), Brows.Hidden, Mouth.Smile, Outfit.TShirt, Hex("#000000"), Hex("#efe0b0"), Extras.Spots, FacesRight: true),
            ["talk_rabbit"] = new(Build.Rabbit, Hex("#f7f1f1"), HairStyle.None, Fringe.Straight, Hex("#000000"),
                Eyes.Button, Hex("#1d1620"), Brows.Hidden, Mouth.Cat, Outfit.TShirt, Hex("#000000"), Hex("#f2a0b6"), Extras.Stitches | Extras.Ribbon),
        };
        var all = looks.ToDictionary(p => p.Key, p => (p.Value, false));
        foreach (string name in new[] { "talk_yucco", "talk_meiko", "talk_ryotaro" })
        {
            all[name + ReverseSuffix] = (looks[name], true);
        }
        return all;
    }
}
