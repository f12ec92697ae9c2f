using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Physics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Actors;
using Yume.Game.State;
using Yume.Game.Tests.Chapters;

namespace Yume.Game.Tests.Support;

/// <summary>
/// A player who walks. It steers the heroine with the on-screen stick, as a person's thumb does, along a path
/// searched over the scene's walkable ground (<see cref="WalkableGround"/>), keeps clear of anything tagged as an
/// enemy (the path costs more near one, and close by it steps away), reads every bubble by tapping, and never
/// moves anyone by hand. A chapter's test plays its story with it:
/// <code>
///   using var bot = WalkingBot.Play("stage02", seed: 3, new[] { "EventPanel2", "EventPanel1" }, before: store => ...);
///   // bot.Visits: per trigger the time taken, hearts lost, deaths, and the nearest enemy when control came back
/// </code>
/// or step by step: <c>WalkingBot.Start</c>, <c>PlayUntilControl</c> (the opening, read through), then
/// <c>Visit(trigger)</c> for each (walks in and plays the event out). Where she comes in is the scene's own
/// choice from the stored place, so <c>before</c> picks the entry point by what it stores.
/// Seeds vary what a person varies: walking (odd seeds) or running, lingering up to two and a half seconds after a
/// talk before moving on, which way to try when stuck.
/// </summary>
internal sealed class WalkingBot : IDisposable
{
    /// <summary>How near a pursuer may stand when the heroine gets control back: any nearer and it is on her at once.</summary>
    public const float PursuerReach = 25f;

    /// <summary>Below this distance an enemy is close enough to step away from, whatever the path says.</summary>
    private const float DangerDistance = 20f;

    /// <summary>Cells nearer than this to an enemy cost more to walk through.</summary>
    private const float WaryDistance = 45f;

    private const int ReplanFrames = 10;

    private readonly Random _random;
    private readonly bool _runs;
    private Scene? _scene;
    private WalkableGround? _ground;
    private List<Vector3>? _path;
    private int _sinceReplan;
    private string? _currentTarget;
    private bool _holding;
    private bool _alive = true;
    private int _hearts = -1;
    private int _lingerFrames;
    private Vector3 _lastCheckPosition;
    private int _sinceCheck;
    private int _unstickFrames;
    private Vector2 _unstickDirection;

    private WalkingBot(StoryBot story, int seed)
    {
        Story = story;
        _random = new Random(seed);
        _runs = seed % 2 == 0;
    }

    public StoryBot Story { get; }

    public HeadlessHost Host => Story.Host;

    public Scene Scene => Host.Scene;

    /// <summary>How often the heroine died while the player had control.</summary>
    public int Deaths { get; private set; }

    /// <summary>How many hearts the heroine lost while the player had control (the deaths' last hearts included).</summary>
    public int Hits { get; private set; }

    /// <summary>Frames played with the player in control or in an event.</summary>
    public int Frames { get; private set; }

    public List<Visit> Visits { get; } = new();

    /// <summary>A fresh game put straight into <paramref name="scene"/>, after <paramref name="before"/> has filled the store.</summary>
    public static WalkingBot Start(string scene, int seed, Action<Engine.Settings.ISettingsStore>? before = null)
    {
        var story = new StoryBot();
        before?.Invoke(story.Host.Settings);
        story.Start(scene);
        return new WalkingBot(story, seed);
    }

    /// <summary>
    /// A fresh game in <paramref name="scene"/>: reads its opening, then walks into each of <paramref name="triggers"/> in
    /// turn and plays its event out. The last trigger may lead out of the scene.
    /// </summary>
    public static WalkingBot Play(string scene, int seed, IEnumerable<string> triggers, Action<Engine.Settings.ISettingsStore>? before = null)
    {
        WalkingBot bot = Start(scene, seed, before).PlayUntilControl();
        foreach (string trigger in triggers)
        {
            bot.Visit(trigger);
        }
        return bot;
    }

    /// <summary>Reads the scene's opening (if it has one) until the stick is handed to the player.</summary>
    public WalkingBot PlayUntilControl()
    {
        Story.PlayUntil(() => !Story.Controller.IsRunning && JoystickShown, "control of the heroine", maxSeconds: 900);
        _alive = Heroine?.IsAlive() ?? true;
        return this;
    }

    /// <summary>
    /// Walks into the trigger <paramref name="trigger"/> and plays its event to the end. A death on the way (and the
    /// reload that follows) is counted and the walk goes on from wherever the heroine starts again.
    /// </summary>
    public Visit Visit(string trigger, double maxSeconds = 240)
    {
        _currentTarget = trigger;
        _path = null;
        // The last event may have opened or shut ways (a crowd gone, a yard shown): look at the ground afresh.
        _ground = null;
        int startFrame = Frames;
        int deathsBefore = Deaths;
        int hitsBefore = Hits;
        bool started = false;
        int askedBefore = Story.Requests.Count;
        string here = Scene.Name;
        // Asked for another scene: the way out was taken (a reload after a death asks for this one again).
        bool leaving() => Story.ScenesAskedFor.Skip(askedBefore).Any(name => !name.Equals(here, StringComparison.OrdinalIgnoreCase));
        Story.PlayUntil(
            () =>
            {
                started |= Scene.Find(trigger) is { ActiveSelf: false } || leaving();
                return started && !Story.BubbleOpen && (!Story.Controller.IsRunning || leaving());
            },
            $"the heroine to walk into {trigger} and play its event",
            maxSeconds,
            everyFrame: Steer);
        var visit = new Visit(trigger, (Frames - startFrame) / 60.0, NearestEnemy(out string? who), who, Deaths - deathsBefore, Hits - hitsBefore);
        Visits.Add(visit);
        _lingerFrames = _random.Next(0, 150);
        return visit;
    }

    public void Dispose() => Story.Dispose();

    /// <summary>The heroine of the scene being played; none once the story has moved on to a scene without her.</summary>
    private Player? Heroine => Scene.FindComponent<Player>();

    private OnScreenJoystick? Joystick => Scene.FindComponents<OnScreenJoystick>().FirstOrDefault(j => j.IsLive);

    private bool JoystickShown => Joystick is not null;

    /// <summary>Everything whose touch costs a heart, as it stands now.</summary>
    private IEnumerable<Transform> Enemies => Scene.Objects
        .Where(o => o.Tag == Player.EnemyTag && o.ActiveInHierarchy && o.GetComponent<Collider>() is { Enabled: true })
        .Select(o => o.Transform);

    private float NearestEnemy(out string? who)
    {
        who = null;
        float nearest = float.PositiveInfinity;
        if (Heroine is not { } heroine)
        {
            return nearest;
        }
        Vector3 her = heroine.Transform.Position;
        foreach (Transform enemy in Enemies)
        {
            float d = Flat(enemy.Position - her).Length();
            if (d < nearest)
            {
                nearest = d;
                who = enemy.Object.Name;
            }
        }
        return nearest;
    }

    private void CountDeaths()
    {
        Frames++;
        bool alive = Heroine?.IsAlive() ?? true;
        Deaths += _alive && !alive ? 1 : 0;
        _alive = alive;
        int hearts = Scene.FindComponent<HpController>()?.HpCount ?? -1;
        Hits += _hearts > hearts && hearts >= 0 ? _hearts - hearts : 0;
        _hearts = hearts;
    }

    /// <summary>Called after every frame: sets the stick for the next one.</summary>
    private void Steer()
    {
        CountDeaths();
        if (Scene != _scene || _ground is null)
        {
            _scene = Scene;
            _ground = new WalkableGround(Scene);
            _path = null;
        }
        if (Heroine is not { } heroine || !_alive || Story.Controller.IsRunning || !JoystickShown || Story.BubbleOpen)
        {
            LetGo();
            _path = null;
            return;
        }
        if (_lingerFrames > 0)
        {
            _lingerFrames--;
            return;
        }
        Vector3 her = heroine.Transform.Position;
        Vector3 want = WayFrom(her);
        if (want == Vector3.Zero)
        {
            return;
        }
        Camera camera = Scene.FindComponents<Camera>().First(c => c.IsLive);
        float yaw = camera.Transform.LocalEulerAngles.Y * MathF.PI / 180f;
        float heading = MathF.Atan2(want.Z, want.X) + yaw;
        float travel = _runs ? Joystick!.Radius : Joystick!.Radius - 2;
        Host.DragJoystick(new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * travel);
        _holding = true;
    }

    /// <summary>Lifts the thumb off the stick, if it is on it (lifting takes a frame).</summary>
    private void LetGo()
    {
        if (_holding)
        {
            _holding = false;
            Host.ReleaseJoystick();
        }
    }

    /// <summary>Which way to go now, across the ground: along the path, away from an enemy that is close.</summary>
    private Vector3 WayFrom(Vector3 her)
    {
        if (_unstickFrames > 0)
        {
            _unstickFrames--;
            return new Vector3(_unstickDirection.X, 0f, _unstickDirection.Y);
        }
        if (++_sinceCheck >= 45)
        {
            if (Vector3.Distance(her, _lastCheckPosition) < 2f)
            {
                // Pressed against something the search did not see (a person standing about): try another way.
                float a = (float)(_random.NextDouble() * MathF.Tau);
                _unstickDirection = new Vector2(MathF.Cos(a), MathF.Sin(a));
                _unstickFrames = 20;
                _path = null;
            }
            _lastCheckPosition = her;
            _sinceCheck = 0;
        }
        if (_path is null || ++_sinceReplan >= ReplanFrames)
        {
            Replan(her);
        }
        if (_path is null || _path.Count == 0)
        {
            return Vector3.Zero;
        }
        while (_path.Count > 1 && Flat(_path[0] - her).Length() < 3f)
        {
            _path.RemoveAt(0);
        }
        Vector3 aim = _path[System.Math.Min(3, _path.Count - 1)];
        Vector3 way = Flat(aim - her);
        way = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
        foreach (Transform enemy in Enemies)
        {
            Vector3 away = Flat(her - enemy.Position);
            float d = away.Length();
            if (d < DangerDistance && d > 1e-3f)
            {
                way += away / d * ((DangerDistance - d) / DangerDistance * 2f);
            }
        }
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    private void Replan(Vector3 her)
    {
        _sinceReplan = 0;
        string target = _currentTarget ?? "";
        Collider? trigger = Scene.Find(target)?.GetComponent<Collider>();
        if (trigger is null || _ground is null)
        {
            _path = null;
            return;
        }
        Vector3[] enemies = Enemies.Select(e => e.Position).ToArray();
        _path = _ground.Path(her, _ground.CellsTouching(trigger), cell =>
        {
            float extra = 0f;
            foreach (Vector3 e in enemies)
            {
                float d = Flat(cell - e).Length();
                if (d < WaryDistance)
                {
                    extra += (WaryDistance - d) * 0.6f;
                }
            }
            return extra;
        });
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

/// <summary>One event the walking bot went to: how long it took, and who stood nearest when the player got control back.</summary>
internal sealed record Visit(string Trigger, double Seconds, float NearestEnemy, string? NearestEnemyName, int Deaths, int Hits);
