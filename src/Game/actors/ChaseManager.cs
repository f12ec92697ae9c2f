using Yume.Engine;
using Yume.Game.State;

namespace Yume.Game.Actors;

/// <summary>
/// The chase music's bookkeeping: it starts with the first pursuit step of any character and gives way to
/// the default track once nobody has pursued for 1500 ms and some idle character takes its step.
/// </summary>
public sealed class ChaseManager : GameWideState
{
    public const long QuietMilliseconds = 1500;

    public bool chaseStatus { get; private set; }

    public ClockStamp lastTime { get; private set; } = ClockStamp.LongAgo;

    /// <summary>The chase state of this running game (one per runtime).</summary>
    public static ChaseManager Of(Runtime runtime) => Of<ChaseManager>(runtime);

    /// <summary>Some character pursues in this step.</summary>
    public void playChaseBgm()
    {
        if (!chaseStatus)
        {
            chaseStatus = true;
            BgmController.GetInstance(Runtime).playChaseBgm(true);
        }
        lastTime = ClockStamp.Now(Clock);
    }

    /// <summary>Some character stands in this step.</summary>
    public void StopChaseBgm()
    {
        if (lastTime.ElapsedMilliseconds(Clock) > QuietMilliseconds && chaseStatus)
        {
            chaseStatus = false;
            BgmController.GetInstance(Runtime).playDefaultBgm(false);
        }
    }
}
