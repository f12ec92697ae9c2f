namespace Yume.Game.Audio;

/// <summary>
/// The music the scenes can give their music controller, by clip name (each is content/music/&lt;name&gt;.score).
/// </summary>
public static class Tracks
{
    /// <summary>Wistful and dreamy: a music box over a slow pad.</summary>
    public const string Title = "bgm_title";

    /// <summary>The streets: calm, but the bass keeps sinking and a clock keeps ticking.</summary>
    public const string Default = "bgm_default";

    /// <summary>Empty places: sparser and lonelier than the streets.</summary>
    public const string DefaultQuiet = "bgm_default_quiet";

    /// <summary>Pursuit: fast, driving drums and bass.</summary>
    public const string Chase = "bgm_chase";

    /// <summary>Death: short and slow, a tolling bell; plays once.</summary>
    public const string GameOver = "bgm_gameover";

    /// <summary>Everyday talk in a town that is not quite everyday: a lilting piano in 6/8.</summary>
    public const string EventTalk = "bgm_event_talk";

    /// <summary>Something beautiful and strange: a celesta sparkling over a glass harmonica.</summary>
    public const string EventWonder = "bgm_event_wonder";

    /// <summary>A slow lament: a piano alone over soft strings.</summary>
    public const string EventSadness = "bgm_event_sadness";

    /// <summary>Something wrong and near: wind, a heartbeat, glass rubbing a semitone apart.</summary>
    public const string EventDread = "bgm_event_dread";

    /// <summary>A way out, perhaps: a flute rising over a harp.</summary>
    public const string EventHope = "bgm_event_hope";

    /// <summary>Childhood remembered: a music box alone with a harp.</summary>
    public const string EventMemory = "bgm_event_memory";

    /// <summary>The end roll: warm and longer.</summary>
    public const string EndRoll = "bgm_endroll";

    public static readonly IReadOnlyList<string> All =
        new[] { Title, Default, DefaultQuiet, Chase, GameOver, EventTalk, EventWonder, EventSadness, EventDread, EventHope, EventMemory, EndRoll };
}
