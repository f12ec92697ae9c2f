/*
 * Plays the loss of hearts, the heroine's death, the pool of blood and the game over on a headless
 * host. `Stage` seeds the settings store, registers a clip, enters a scene built from JSON and
 * makes one step, so a test begins with a running scene. The tests then call `Damage`, `Died`,
 * `playerDead` or `appear` and advance the host, because hearts and the stored count follow in a
 * fixed step and not in the call itself. They read the outcome from the components, the store and
 * the controller's `GameOver`.
 */
using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Engine.Resources;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.State;
using Yume.Game.Tests.Core;

namespace Yume.Game.Tests.State;

public sealed class DeathTests
{
    /// <summary>
    /// `HpController` is linked to the controller and its three pictures by object name, so a
    /// renamed object has to be renamed here too. The text is a run of objects parted by commas,
    /// without brackets, since it is passed on as one entry of the scene's object list.
    /// </summary>
    private const string Hearts = """
        { "name": "Hp", "components": [ { "type": "HpController", "eventController": "Controller",
            "Hp1": "Hp1", "Hp2": "Hp2", "Hp3": "Hp3", "HpImage": "hud_heart", "LostHpImage": "hud_heart_lost" } ] },
        { "name": "Hp1", "components": [ { "type": "UiImage", "rect": [40, 30, 96, 96] } ] },
        { "name": "Hp2", "components": [ { "type": "UiImage", "rect": [140, 30, 96, 96] } ] },
        { "name": "Hp3", "components": [ { "type": "UiImage", "rect": [240, 30, 96, 96] } ] }
        """;

    /// <summary>
    /// Both sources play the same clip, so a test can tell calm from sombre music only by the
    /// object, through `Mute` and `PlayCount`.
    /// </summary>
    private const string Music = """
        { "name": "Calm", "components": [ { "type": "AudioSource", "clip": "minute", "loop": true } ] },
        { "name": "Sombre", "components": [ { "type": "AudioSource", "clip": "minute", "loop": true } ] },
        { "name": "Music", "components": [ { "type": "BgmController", "bgmDefault": "Calm", "bgmGameOver": "Sombre" } ] }
        """;

    /// <summary>
    /// A chapter with the heroine, her hearts, the music and, unless told otherwise, a pool of blood; its store holds
    /// <paramref name="stored"/> hit points, and <paramref name="prepare"/> runs before the scene starts.
    /// </summary>
    private static HeadlessHost Stage(int? stored = null, bool withBlood = true, Action<HeadlessHost>? prepare = null)
    {
        HeadlessHost host = Yume.Game.Tests.Support.GameHost.Create();
        prepare?.Invoke(host);
        // With no count given the key stays unset, which reads as three hit points. A given count
        // has to be stored before the scene is entered, because the hearts start from it.
        if (stored is { } count)
        {
            host.Settings.SetInt("KeyHpCount", count);
        }
        // 60 * 1000 samples at 1000 a second on one channel make a clip of 60 seconds.
        host.Runtime.Audio.Library.Register("minute", () => new AudioClip("minute", new short[60 * 1000], 1000, 1));
        // The controller is told of the pool only when the object is added too, so that its list
        // and the scene agree.
        var objects = new List<string> { CoreStage.Controller(withBlood ? new[] { "player", "mobileSingleStickControl", "blood" } : new[] { "player", "mobileSingleStickControl" }),
            CoreStage.Stick, CoreStage.Heroine("[7, 0, -3]", hearts: true), Hearts, Music };
        if (withBlood)
        {
            objects.Add(CoreStage.Blood);
        }
        CoreStage.Enter(host, objects.ToArray());
        host.Step();
        return host;
    }

    /// <summary>
    /// Gives the texture names in the order Hp1 to Hp3, with null for a picture that has no sprite.
    /// The last heart goes first: two hit points leave only the third entry lost.
    /// </summary>
    private static string?[] Pictures(HeadlessHost host) =>
        new[] { "Hp1", "Hp2", "Hp3" }.Select(n => host.Component<UiImage>(n).Sprite?.Texture).ToArray();

    [Fact]
    public void A_scene_entered_with_two_hit_points_shows_two_full_hearts_and_stores_two_again()
    {
        using HeadlessHost host = Stage(stored: 2);
        // The scene has read its count by now. With the key deleted, the 2 found below must have
        // been written by the fixed step and cannot be left over from the setup.
        host.Settings.DeleteKey("KeyHpCount");
        host.StepFixed(1);
        Assert.Equal(new[] { "hud_heart", "hud_heart", "hud_heart_lost" }, Pictures(host));
        Assert.Equal(2, host.Settings.GetInt("KeyHpCount"));
        Texture heart = host.Runtime.Textures.Get("hud_heart")!;
        // The sprite must cover the whole texture from its corner, whatever size the texture has.
        Assert.Equal(new Sprite("hud_heart", 0, 0, heart.Width, heart.Height), host.Component<UiImage>("Hp1").Sprite);
    }

    [Fact]
    public void A_store_damaged_to_zero_starts_the_chapter_at_full_health()
    {
        using HeadlessHost host = Stage(stored: 0);
        // Zero lies outside the range the store accepts, so it reads as 3. Taken as it stands, it
        // would mean a heroine with no hit points left.
        host.StepFixed(2);
        Assert.Equal(new[] { "hud_heart", "hud_heart", "hud_heart" }, Pictures(host));
        Assert.True(host.Component<Player>("Heroine").IsAlive());
        Assert.False(host.ControllerOf().GameOver);
    }

    /// <summary>
    /// The lost heart gets a picture of 40 by 30, four bytes a pixel, registered before the scene
    /// starts. As the sides differ, a sprite with width and height swapped would not match. One
    /// stored hit point is enough to make Hp3 a lost heart.
    /// </summary>
    [Fact]
    public void A_lost_heart_is_cut_from_its_own_picture()
    {
        using HeadlessHost host = Stage(stored: 1, prepare: h =>
            h.Runtime.Textures.Register("hud_heart_lost", () => new Texture("hud_heart_lost", 40, 30, new byte[40 * 30 * 4])));
        host.StepFixed(1);
        Assert.Equal(new Sprite("hud_heart_lost", 0, 0, 40, 30), host.Component<UiImage>("Hp3").Sprite);
    }

    [Fact]
    public void The_third_hit_stores_full_health_and_the_game_is_over_only_once_the_pool_has_spread()
    {
        using HeadlessHost host = Stage();
        HpController hp = host.Component<HpController>("Hp");
        host.StepFixed(1);
        hp.Damage();
        host.StepFixed(1);
        Assert.Equal(2, host.Settings.GetInt("KeyHpCount"));
        // Both hits fall before the same fixed step and both count, so 2 goes to 0 at once.
        hp.Damage();
        hp.Damage();
        host.StepFixed(1);

        // A second store opened on the same folder sees only what is on disk. It holds 3 and not
        // 0, so the next start after a death has full health, while the hearts on screen are all
        // lost.
        Assert.Equal(3, new Yume.Engine.Settings.JsonSettingsStore(host.DataDir, host.Log).GetInt("KeyHpCount"));
        Assert.Equal(new[] { "hud_heart_lost", "hud_heart_lost", "hud_heart_lost" }, Pictures(host));
        Assert.False(host.Component<Player>("Heroine").IsAlive());
        Assert.False(host.Scene.Get("Stick").ActiveSelf);
        Assert.False(host.Component<AudioSource>("Sombre").Mute);
        Assert.True(host.Component<AudioSource>("Calm").Mute);

        // Three seconds until the pool shows, then 0.05 a step from scale 1 to 12: 220 steps.
        host.StepSeconds(2.9);
        Assert.False(host.Scene.Get("Blood").ActiveSelf);
        // The two waits enclose the three seconds: the pool is hidden at 2.9 and shown at 3.1.
        host.StepSeconds(0.2);
        Assert.True(host.Scene.Get("Blood").ActiveSelf);
        // The heroine was placed at (7, 0, -3); the pool comes up at her place, 0.5 higher.
        Assert.Equal(new System.Numerics.Vector3(7f, 0.5f, -3f), host.Scene.Get("Blood").Transform.Position);
        host.StepUntil(() => host.Scene.Get("Blood").Transform.LocalScale.X >= 12f, maxSeconds: 10);
        // Full size alone does not end the game within the same step; the controller reports it in
        // the steps that follow.
        Assert.False(host.ControllerOf().GameOver);
        host.StepFixed(3);
        Assert.True(host.ControllerOf().GameOver);
        Assert.Equal(0f, host.Scene.Get("Blood").Transform.LocalScale.Z);
    }

    [Fact]
    public void Hearts_lost_down_to_a_death_make_no_garbage_once_the_game_has_saved_before()
    {
        using HeadlessHost host = Stage();
        HpController hp = host.Component<HpController>("Hp");
        host.StepFixed(2);
        // A heart lost and regained first, so that what any first save makes once is made before.
        hp.Damage();
        host.StepFixed(1);
        // Regaining brings the count from 2 back to 3, so the three hits measured below end
        // exactly in death.
        hp.Regained();
        host.StepFixed(1);
        // The counter covers the calling thread only, so memory taken on another thread would not
        // show here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int hit = 0; hit < 3; hit++)
        {
            hp.Damage();
            host.StepFixed(1);
        }
        // The difference is taken before the checks, because `Pictures` and the expected array
        // allocate too.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.False(host.Component<Player>("Heroine").IsAlive());
        Assert.Equal(new[] { "hud_heart_lost", "hud_heart_lost", "hud_heart_lost" }, Pictures(host));
        Assert.Equal(0, made);
    }

    [Fact]
    public void Two_calls_to_kill_the_heroine_in_one_step_start_one_timer_and_one_change_of_music()
    {
        using HeadlessHost host = Stage();
        // The scene may already run other routines, so only the growth matters. The second call
        // must find the death under way: a growth of 2 or a play count of 2 would mean that it had
        // started over.
        int routines = host.Runtime.Routines.Count;
        Assert.False(host.ControllerOf().playerDead());
        Assert.False(host.ControllerOf().playerDead());
        Assert.Equal(routines + 1, host.Runtime.Routines.Count);
        Assert.Equal(1, host.Component<AudioSource>("Sombre").PlayCount);
        Assert.True(PauseManager.Of(host.Runtime).Status);
        Assert.True(host.ControllerOf().playerRevived());
    }

    [Fact]
    public void Without_a_pool_of_blood_the_game_is_over_when_its_timer_runs_out()
    {
        using HeadlessHost host = Stage(withBlood: false);
        // `Died` skips the three hits. With no pool to wait for, the game is over between 2.9 and
        // 3.1 seconds, without the time the spreading would take.
        host.Component<HpController>("Hp").Died();
        host.StepSeconds(2.9);
        Assert.False(host.ControllerOf().GameOver);
        host.StepSeconds(0.2);
        Assert.True(host.ControllerOf().GameOver);
    }

    [Fact]
    public void The_hearts_stand_still_while_the_game_does()
    {
        using HeadlessHost host = Stage();
        host.StepFixed(1);
        host.Runtime.Time.Scale = 0f;
        host.Component<HpController>("Hp").Damage();
        // With the time scale at 0, ten frames do not redraw the hearts. The hit is not lost,
        // though: it shows on the first fixed step after time runs again. Index 2 is Hp3, the
        // first heart to go.
        host.Step(10);
        Assert.Equal("hud_heart", Pictures(host)[2]);
        host.Runtime.Time.Scale = 1f;
        host.StepFixed(1);
        Assert.Equal("hud_heart_lost", Pictures(host)[2]);
    }

    [Fact]
    public void A_restored_pool_is_hidden_again_and_a_pool_already_full_size_appears_without_moving()
    {
        using HeadlessHost host = Stage();
        Blood blood = host.Component<Blood>("Blood");
        Assert.False(blood.Object.ActiveSelf);
        // 12 is the size at which the pool has finished growing. Starting there, one step is
        // enough for `isAppeared`, and the position passed to `appear` is not taken: the pool
        // stays at the origin.
        host.Scene.Get("Blood").Transform.LocalScale = new System.Numerics.Vector3(12f, 12f, 0f);
        blood.appear(new System.Numerics.Vector3(1f, 0.5f, 1f));
        host.StepFixed(1);
        Assert.True(blood.isAppeared());
        Assert.Equal(System.Numerics.Vector3.Zero, blood.Transform.Position);

        blood.restorDefaultValue();
        Assert.False(blood.Object.ActiveSelf);
        Assert.False(blood.isAppeared());
        Assert.Equal(System.Numerics.Vector3.One, blood.Transform.LocalScale);
    }
}
