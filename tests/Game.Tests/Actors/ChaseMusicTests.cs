/*
 * Checks how pursuits switch between the default and the chase track. All characters share one
 * chase status through ChaseManager, so one that stands idle must not end the music another has
 * started.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Game.Actors;

namespace Yume.Game.Tests.Actors;

public sealed class ChaseMusicTests
{
    /// <summary>
    /// Near is 5000 away with a range of 6000 and pursues from the first step; Far is equally
    /// distant but keeps the range of 60 and stays idle.
    /// </summary>
    private static HeadlessHost Stage() => ActorStage.Create(CharactorStage.Heroine, CharactorStage.Music,
        CharactorStage.Pursuer("Near", "[0, 0, 5000]", walkRange: 6000f),
        CharactorStage.Pursuer("Far", "[0, 0, -5000]"));

    /// <summary>
    /// A muted source may still be playing, so both conditions are needed.
    /// </summary>
    private static bool Audible(HeadlessHost host, string track)
    {
        AudioSource source = host.Component<AudioSource>(track);
        return source.IsPlaying && !source.Mute;
    }

    [Fact]
    public void An_idle_character_far_away_does_not_stop_anothers_chase_music()
    {
        using HeadlessHost host = Stage();
        host.StepFixed(1);
        Assert.True(Audible(host, "ChaseTrack"));
        Assert.False(Audible(host, "DefaultTrack"));

        host.StepSeconds(3);

        Assert.True(ChaseManager.Of(host.Runtime).chaseStatus);
        Assert.True(Audible(host, "ChaseTrack"));
    }

    [Fact]
    public void The_default_track_returns_1500_ms_after_the_last_pursuit_but_not_while_all_are_frozen()
    {
        using HeadlessHost host = Stage();
        host.StepFixed(1);
        Charactor.Pause(host.Runtime);
        host.StepSeconds(3);
        Assert.True(Audible(host, "ChaseTrack"));

        // A range of 10 keeps Near from resuming its pursuit once the freeze ends, so the chase
        // can run out.
        host.Scene.Get("Near").GetComponent<Charactor>()!.SetWalkRange(10f);
        Charactor.Restart(host.Runtime);
        host.StepSeconds(2.1);

        Assert.False(ChaseManager.Of(host.Runtime).chaseStatus);
        Assert.True(Audible(host, "DefaultTrack"));
        Assert.False(Audible(host, "ChaseTrack"));
    }

    [Fact]
    public void The_chase_starts_the_track_from_its_beginning_once_and_lets_it_run()
    {
        using HeadlessHost host = Stage();
        host.StepFixed(1);
        int plays = host.Component<AudioSource>("ChaseTrack").PlayCount;
        host.StepFixed(50);
        Assert.Equal(plays, host.Component<AudioSource>("ChaseTrack").PlayCount);
        // Walking alone would cover 51 * 0.7 = 35.7 units, so passing 40 shows that the pursuit
        // ran meanwhile.
        Assert.True(host.Scene.Get("Near").Transform.Position.Z < 5000f - 40f);
    }
}
