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

    public bool playDefaultBgm() => Switched(static m => m.playDefaultBgm(false));

    public bool playDefaultBgm_Begin() => Switched(static m => m.playDefaultBgm(true));

    public bool playChaseBgm() => Switched(static m => m.playChaseBgm(false));

    public bool playChaseBgm_Begin() => Switched(static m => m.playChaseBgm(true));

    public bool playGameOverBgm() => Switched(static m => m.playGameOverBgm(false));

    public bool playGameOverBgm_Begin() => Switched(static m => m.playGameOverBgm(true));

    public bool playEndrollBgm() => Switched(static m => m.playEndrollBgm(false));

    public bool playEndrollBgm_Begin() => Switched(static m => m.playEndrollBgm(true));

    public bool playEvent1Bgm() => Switched(static m => m.playEvent1Bgm(false));

    public bool playEvent1Bgm_Begin() => Switched(static m => m.playEvent1Bgm(true));

    public bool playEvent2Bgm() => Switched(static m => m.playEvent2Bgm(false));

    public bool playEvent2Bgm_Begin() => Switched(static m => m.playEvent2Bgm(true));

    public bool playEvent3Bgm() => Switched(static m => m.playEvent3Bgm(false));

    public bool playEvent3Bgm_Begin() => Switched(static m => m.playEvent3Bgm(true));

    public bool playEvent4Bgm() => Switched(static m => m.playEvent4Bgm(false));

    public bool playEvent4Bgm_Begin() => Switched(static m => m.playEvent4Bgm(true));

    public bool playEvent5Bgm() => Switched(static m => m.playEvent5Bgm(false));

    public bool playEvent5Bgm_Begin() => Switched(static m => m.playEvent5Bgm(true));

    // The change takes the switcher rather than closing over this controller: a step's delegate is then made once
    // for the game, not at every call.
    private bool Switched(Action<BgmController> change)
    {
        change(me);
        return true;
    }
}
