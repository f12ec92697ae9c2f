using Yume.Engine.Animation;
using Yume.Engine.Audio;
using Yume.Engine.Content;
using Yume.Engine.Hosting;
using Yume.Engine.Input;
using Yume.Engine.Physics;
using Yume.Engine.Platform;
using Yume.Engine.Rendering;
using Yume.Engine.Resources;
using Yume.Engine.Scenes;
using Yume.Engine.Settings;
using Yume.Engine.Timing;
using Yume.Engine.UI;

namespace Yume.Engine;

/// <summary>
/// The running engine: the current scene and everything that outlives it (time scale, settings store,
/// catalogues). One frame runs: input → fixed steps due (behaviours, then physics and contact reports) →
/// user interface and frame steps → timed routines → sound → draw → a requested scene load.
/// </summary>
public sealed class Runtime
{
    private readonly SceneFileLoader _loader;
    private readonly List<Behaviour> _stepBuffer = new();
    private readonly Dictionary<Type, object> _globals = new();
    private readonly HashSet<(Component, string)> _reportedFailures = new();
    private string? _pendingScene;
    private Scene? _lookedAtScene;
    private long _lookedAtWakeVersion;

    public Runtime(RuntimeServices services)
    {
        Clock = services.Clock;
        Settings = services.Settings;
        Log = services.Log;
        Urls = services.Urls;
        Scenes = new SceneCatalogue(services.Content);
        _loader = new SceneFileLoader(services.ComponentTypes);
        Routines = new RoutineScheduler(() => Time.ScaledTime);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Scene = new Scene(this, "");
    }

    public TimeState Time { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public PhysicsWorld Physics { get; } = new();

    public TextureCatalogue Textures { get; } = new();

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public RoutineScheduler Routines { get; }

    public IWallClock Clock { get; }

    public ISettingsStore Settings { get; }

    public ILog Log { get; }

    public IUrlOpener Urls { get; }

    public SceneCatalogue Scenes { get; }

    public Scene Scene { get; private set; }

    public IFrameRenderer? Renderer { get; set; }

    /// <summary>
    /// Whether a fault in a behaviour's callback, a routine or a button's operation stops the frame. Off, as on
    /// the desktop, the fault is logged and the rest of the game goes on; tests turn it on to see their faults.
    /// </summary>
    public bool RethrowFailures { get; set; }

    /// <summary>Where an unknown or broken scene name leads instead of a black screen.</summary>
    public string FallbackScene { get; set; } = "stage00";

    /// <summary>The scene a load has been asked for this frame, if any.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>Raised after a scene has replaced the previous one, before its first frame.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised when a scene is asked for, before it is known whether the game has it.</summary>
    public event Action<string>? SceneRequested;

    /// <summary>One instance per runtime of game-wide state that outlives scene loads.</summary>
    public T Global<T>() where T : class, new()
    {
        if (!_globals.TryGetValue(typeof(T), out object? value))
        {
            value = new T();
            _globals[typeof(T)] = value;
        }
        return (T)value;
    }

    /// <summary>Asks for <paramref name="sceneName"/> to replace the current scene after this frame; a later request wins.</summary>
    public void LoadScene(string sceneName)
    {
        SceneRequested?.Invoke(sceneName);
        if (_pendingScene is not null && _pendingScene != sceneName)
        {
            Log.Warn($"Scene load '{_pendingScene}' replaced by '{sceneName}' in the same frame.");
        }
        _pendingScene = sceneName;
    }

    /// <summary>
    /// Loads a scene at once. An unknown or broken scene is reported and the fallback scene is loaded
    /// instead; only a broken fallback is fatal.
    /// </summary>
    public void LoadSceneNow(string sceneName)
    {
        _pendingScene = null;
        Scene? scene = TryBuild(sceneName);
        if (scene is null)
        {
            Log.Warn($"Going to '{FallbackScene}' instead of '{sceneName}'.");
            scene = TryBuild(FallbackScene) ?? throw new SceneFileException($"The fallback scene '{FallbackScene}' cannot be loaded; see the log.");
        }
        Enter(scene);
    }

    /// <summary>Replaces the current scene by one built in code (tests, tools).</summary>
    public void Enter(Scene scene)
    {
        Scene.DestroyAll();
        Routines.Clear();
        Audio.SceneEnded();
        Ui.SetFocus(null);
        Scene = scene;
        SceneLoaded?.Invoke(scene);
    }

    public Scene NewScene(string name) => new(this, name);

    private Scene? TryBuild(string sceneName)
    {
        string? path = Scenes.PathOf(sceneName);
        if (path is null)
        {
            Log.Error($"Unknown scene '{sceneName}': the game has no such scene.");
            return null;
        }
        string? text = Scenes.TextOf(path);
        if (text is null)
        {
            Log.Error($"Scene file {path} cannot be read.");
            return null;
        }
        try
        {
            return _loader.Load(this, Path.GetFileNameWithoutExtension(path), path, text);
        }
        catch (SceneFileException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    public void RunFrame(double realSeconds, InputSnapshot input)
    {
        Input.BeginFrame(input);
        StartNewBehaviours();
        Ui.ReadJoysticks(Input);
        int due = Time.BeginFrame(realSeconds);
        for (int i = 0; i < due && Time.Scale > 0f; i++)
        {
            RunFixedStep();
        }
        Ui.Update(Input);
        ForEachLiveBehaviour(Scene.FrameStepList, static b => b.FrameStep(), nameof(Behaviour.FrameStep));
        AdvanceAnimation(Time.DeltaTime);
        Routines.ResumeAll();
        Audio.Update(realSeconds);
        Renderer?.Render(this);
        if (_pendingScene is { } next)
        {
            LoadSceneNow(next);
        }
    }

    private void RunFixedStep()
    {
        StartNewBehaviours();
        ForEachLiveBehaviour(Scene.FixedStepList, static b => b.FixedStep(), nameof(Behaviour.FixedStep));
        Physics.Step(Scene, TimeState.FixedDelta);
        Time.CountFixedStep();
    }

    private void StartNewBehaviours()
    {
        // Nothing can have become live since the last pass that saw this version: the lists hold only what is asleep.
        long version = Scene.WakeVersion;
        if (ReferenceEquals(Scene, _lookedAtScene) && version == _lookedAtWakeVersion)
        {
            return;
        }
        // Index loop: what a component does when it wakes may add components. Those woken, and those taken
        // out of the scene before they ever woke, leave the list only afterwards.
        List<Component> asleep = Scene.AsleepList;
        for (int i = 0; i < asleep.Count; i++)
        {
            Component c = asleep[i];
            if (!c.Woken && c.IsLive)
            {
                c.Woken = true;
                try
                {
                    c.OnFirstLive();
                }
                catch (Exception e) when (Survive(c, nameof(c.OnFirstLive), e))
                {
                }
            }
        }
        asleep.RemoveAll(static c => c.Woken || c.IsRemoved || c.Object.IsDestroyed);
        // Those added by a scene start wait for the next pass, as they would behind a copy of the list.
        List<Behaviour> unstarted = Scene.UnstartedList;
        int waiting = unstarted.Count;
        for (int i = 0; i < waiting; i++)
        {
            Behaviour b = unstarted[i];
            if (!b.Started && b.IsLive)
            {
                b.Started = true;
                try
                {
                    b.OnStart();
                }
                catch (Exception e) when (Survive(b, nameof(b.OnStart), e))
                {
                }
            }
        }
        unstarted.RemoveAll(static b => b.Started || b.IsRemoved || b.Object.IsDestroyed);
        // What the pass itself woke or added moved the version on, so the next pass looks again.
        _lookedAtScene = Scene;
        _lookedAtWakeVersion = version;
    }

    /// <summary>Calls <paramref name="step"/> on each of <paramref name="behaviours"/> (those with such a step of their own) that is live.</summary>
    private void ForEachLiveBehaviour(List<Behaviour> behaviours, Action<Behaviour> step, string callback)
    {
        // A copy: what a step does may add or take out behaviours.
        _stepBuffer.Clear();
        _stepBuffer.AddRange(behaviours);
        foreach (Behaviour b in _stepBuffer)
        {
            // A behaviour switched off or destroyed earlier in this pass is skipped.
            if (b.Started && b.IsLive)
            {
                try
                {
                    step(b);
                }
                catch (Exception e) when (Survive(b, callback, e))
                {
                }
            }
        }
    }

    /// <summary>
    /// Decides what a fault in a component's callback does: with <see cref="RethrowFailures"/> it goes on up
    /// (false); otherwise it is logged, once per component and callback, and the game goes on (true).
    /// </summary>
    internal bool Survive(Component where, string callback, Exception fault)
    {
        if (RethrowFailures)
        {
            return false;
        }
        if (_reportedFailures.Add((where, callback)))
        {
            Log.Error($"{where.GetType().Name} on '{where.Object.Name}' failed in {callback}; the game goes on: {fault}");
        }
        return true;
    }

    private void AdvanceAnimation(float seconds)
    {
        foreach (Animator animator in Scene.ListOf<Animator>())
        {
            animator.Advance(seconds);
        }
        foreach (ParticleEffect effect in Scene.ListOf<ParticleEffect>())
        {
            effect.Advance(effect.UnscaledTime ? Time.UnscaledDeltaTime : seconds);
        }
    }
}
