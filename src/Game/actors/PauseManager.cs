using Yume.Engine;

namespace Yume.Game.Actors;

/// <summary>
/// The freeze of every character at once, which events set while they run. It outlives scene loads, and
/// a release only takes effect 2000 ms later, so characters do not pounce the moment a scene resumes.
/// </summary>
public sealed class PauseManager : GameWideState
{
    public const long ReleaseDelayMilliseconds = 2000;

    public bool pause { get; private set; }

    public ClockStamp changePauseTime { get; private set; } = ClockStamp.LongAgo;

    /// <summary>The pause of this running game (one per runtime).</summary>
    public static PauseManager Of(Runtime runtime) => Of<PauseManager>(runtime);

    /// <summary>Whether the characters are frozen: while paused, and for 2000 ms after a release.</summary>
    public bool Status
    {
        get => pause || changePauseTime.ElapsedMilliseconds(Clock) <= ReleaseDelayMilliseconds;
        set
        {
            changePauseTime = ClockStamp.Now(Clock);
            pause = value;
        }
    }
}
