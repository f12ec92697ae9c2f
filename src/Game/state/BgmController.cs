using Yume.Engine;
using Yume.Engine.Audio;
using Yume.Engine.Scenes;

namespace Yume.Game.State;

/// <summary>
/// Switches the background music among the nine tracks of a scene, leaving exactly one audible. Tracks are never
/// stopped: a switch mutes them all and unmutes the chosen one, which restarts or goes on from where its silent
/// playback has got to.
/// <para>
/// Every caller switches through one instance per runtime (<see cref="GetInstance"/>), an unattached controller
/// that outlives scene loads; the scene's own music controller hands its tracks over to it when the scene starts.
/// </para>
/// </summary>
public sealed class BgmController : Behaviour
{
    private AudioSource? bgmDefault;
    private AudioSource? bgmChase;
    private AudioSource? bgmGameOver;
    private AudioSource? bgmEndroll;
    private AudioSource? bgmEvent1;
    private AudioSource? bgmEvent2;
    private AudioSource? bgmEvent3;
    private AudioSource? bgmEvent4;
    private AudioSource? bgmEvent5;
    private List<AudioSource?> bgmList = new();

    public AudioSource? BgmDefault { set => bgmDefault = value; }

    public AudioSource? BgmChase { set => bgmChase = value; }

    public AudioSource? BgmGameOver { set => bgmGameOver = value; }

    public AudioSource? BgmEndroll { set => bgmEndroll = value; }

    public AudioSource? BgmEvent1 { set => bgmEvent1 = value; }

    public AudioSource? BgmEvent2 { set => bgmEvent2 = value; }

    public AudioSource? BgmEvent3 { set => bgmEvent3 = value; }

    public AudioSource? BgmEvent4 { set => bgmEvent4 = value; }

    public AudioSource? BgmEvent5 { set => bgmEvent5 = value; }

    public List<AudioSource?> BgmList { set => bgmList = value; }

    /// <summary>The runtime's one music switcher, which every caller uses (<c>me</c>).</summary>
    public static BgmController GetInstance(Runtime runtime) => runtime.Global<Instance>().me;

    /// <summary>Starts the default track and makes this scene's tracks the ones the runtime's switcher plays.</summary>
    protected override void OnStart()
    {
        bgmDefault?.Play();
        BgmController me = GetInstance(Runtime);
        me.bgmDefault = bgmDefault;
        me.bgmChase = bgmChase;
        me.bgmGameOver = bgmGameOver;
        me.bgmEndroll = bgmEndroll;
        me.bgmEvent1 = bgmEvent1;
        me.bgmEvent2 = bgmEvent2;
        me.bgmEvent3 = bgmEvent3;
        me.bgmEvent4 = bgmEvent4;
        me.bgmEvent5 = bgmEvent5;
        bgmList.AddRange(new[] { bgmDefault, bgmChase, bgmGameOver, bgmEndroll, bgmEvent1, bgmEvent2, bgmEvent3, bgmEvent4, bgmEvent5 });
        me.bgmList = bgmList;
    }

    public void playDefaultBgm(bool playStart) => playBgm(bgmDefault, playStart);

    public void playChaseBgm(bool playStart) => playBgm(bgmChase, playStart);

    public void playGameOverBgm(bool playStart) => playBgm(bgmGameOver, playStart);

    public void playEndrollBgm(bool playStart) => playBgm(bgmEndroll, playStart);

    public void playEvent1Bgm(bool playStart) => playBgm(bgmEvent1, playStart);

    public void playEvent2Bgm(bool playStart) => playBgm(bgmEvent2, playStart);

    public void playEvent3Bgm(bool playStart) => playBgm(bgmEvent3, playStart);

    public void playEvent4Bgm(bool playStart) => playBgm(bgmEvent4, playStart);

    public void playEvent5Bgm(bool playStart) => playBgm(bgmEvent5, playStart);

    /// <summary>Silences every track; they keep running.</summary>
    public void stopBgm()
    {
        foreach (AudioSource? track in bgmList)
        {
            if (Exists(track))
            {
                track.Mute = true;
            }
        }
    }

    private void playBgm(AudioSource? audioSource, bool playStart)
    {
        stopBgm();
        if (!Exists(audioSource))
        {
            return;
        }
        audioSource.Mute = false;
        if (playStart || !audioSource.IsPlaying)
        {
            audioSource.Play();
        }
    }

    /// <summary>Until the next scene's music controller starts, the switcher still holds the last scene's tracks.</summary>
    private static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioSource? track) =>
        track is not null && !track.Object.IsDestroyed;

    /// <summary>Holds the runtime's switcher; created empty, with no tracks, the first time anyone asks.</summary>
    private sealed class Instance
    {
        public readonly BgmController me = new();
    }
}
