namespace Yume.Game.Audio;

/// <summary>The short sound effects, by clip name.</summary>
public static class Sounds
{
    /// <summary>A speech bubble turns its page.</summary>
    public const string Tap = "se_tap";

    public const string Ok = "se_ok";

    public const string Cancel = "se_cancel";

    /// <summary>An ending's skip button.</summary>
    public const string Skip = "se_skip";

    /// <summary>The monsters' cry.</summary>
    public const string Cry = "se_cry";

    /// <summary>A train pulling in past the crossing.</summary>
    public const string Train = "se_train";

    /// <summary>The level-crossing bell, looped while the barriers are down.</summary>
    public const string CrossingBell = "se_crossing";

    /// <summary>One footstep on the street.</summary>
    public const string Step = "se_step";

    public static readonly IReadOnlyList<string> All = new[] { Tap, Ok, Cancel, Skip, Cry, Train, CrossingBell, Step };
}
