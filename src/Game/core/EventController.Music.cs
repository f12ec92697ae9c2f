using Yume.Game.State;

namespace Yume.Game.Core;

/// <summary>
/// Music steps. Each switches the runtime's one music switcher and finishes at once: the plain form lets a track
/// that is already playing go on, the _Begin form restarts it from its beginning.
/// </summary>
public abstract partial class EventController
{
    private BgmController me => BgmController.GetInstance(Runtime);

    public bool stopBgm()
    {
        me.stopBgm();
        return true;
    }

    public bool playDefaultBgm() => Switched(() => me.playDefaultBgm(false));

    public bool playDefaultBgm_Begin() => Switched(() => me.playDefaultBgm(true));

    public bool playChaseBgm() => Switched(() => me.playChaseBgm(false));

    public bool playChaseBgm_Begin() => Switched(() => me.playChaseBgm(true));

    public bool playGameOverBgm() => Switched(() => me.playGameOverBgm(false));

    public bool playGameOverBgm_Begin() => Switched(() => me.playGameOverBgm(true));

    public bool playEndrollBgm() => Switched(() => me.playEndrollBgm(false));

    public bool playEndrollBgm_Begin() => Switched(() => me.playEndrollBgm(true));

    public bool playEvent1Bgm() => Switched(() => me.playEvent1Bgm(false));

    public bool playEvent1Bgm_Begin() => Switched(() => me.playEvent1Bgm(true));

    public bool playEvent2Bgm() => Switched(() => me.playEvent2Bgm(false));

    public bool playEvent2Bgm_Begin() => Switched(() => me.playEvent2Bgm(true));

    public bool playEvent3Bgm() => Switched(() => me.playEvent3Bgm(false));

    public bool playEvent3Bgm_Begin() => Switched(() => me.playEvent3Bgm(true));

    public bool playEvent4Bgm() => Switched(() => me.playEvent4Bgm(false));

    public bool playEvent4Bgm_Begin() => Switched(() => me.playEvent4Bgm(true));

    public bool playEvent5Bgm() => Switched(() => me.playEvent5Bgm(false));

    public bool playEvent5Bgm_Begin() => Switched(() => me.playEvent5Bgm(true));

    private static bool Switched(Action change)
    {
        change();
        return true;
    }
}
