using Yume.Engine.Math;

namespace Yume.Game.Art.Portraits;

public enum Build
{
    Girl,
    Boy,
    Woman,
    Man,
    Child,
    Frog,
    Rabbit,
    Monster,
}

public enum HairStyle
{
    None,
    SidePonytail,
    Bob,
    LongStraight,
    Short,
    Bun,
    LowPonytail,
    TwinBraids,
    Messy,
    Permed,
    Hood,
}

/// <summary>How the fringe falls: cut straight, swept to one side, or in points.</summary>
public enum Fringe
{
    Straight,
    Swept,
    Spiky,
    Parted,
    Veil,
}

public enum Eyes
{
    Open,
    Wide,
    Closed,
    Wink,
    HalfLidded,
    Away,
    Staring,
    Glowing,
    Button,
}

public enum Brows
{
    Calm,
    Raised,
    Worried,
    Angry,
    Cocky,
    Hidden,
}

public enum Mouth
{
    Smile,
    Open,
    Flat,
    Grin,
    Smirk,
    Frown,
    Fangs,
    Cat,
}

public enum Outfit
{
    Sailor,
    Gakuran,
    Blazer,
    Shirt,
    Cardigan,
    Dress,
    TShirt,
    Apron,
    Cloak,
    Tattered,
}

[Flags]
public enum Extras
{
    None = 0,
    Blush = 1,
    Sweat = 2,
    Glasses = 4,
    Earrings = 8,
    Stubble = 16,
    Ribbon = 32,
    Horns = 64,
    Sparkle = 128,
    Spots = 256,
    Stitches = 512,
    Claws = 1024,
}

/// <summary>
/// A character's portrait in a few words: build, face, hair, eyes, mouth, clothes and their colours. The painter
/// turns it into a bust at the size the bubble shows. <see cref="FacesRight"/> says where the unmirrored
/// portrait looks; the mirrored ("_reverse") one looks the other way.
/// </summary>
public sealed record PortraitLook(
    Build Build,
    Color Skin,
    HairStyle Hair,
    Fringe Fringe,
    Color HairColor,
    Eyes Eyes,
    Color EyeColor,
    Brows Brows,
    Mouth Mouth,
    Outfit Outfit,
    Color Clothes,
    Color Accent,
    Extras Extras = Extras.None,
    bool FacesRight = false)
{
    public bool Has(Extras extra) => (Extras & extra) == extra;
}
