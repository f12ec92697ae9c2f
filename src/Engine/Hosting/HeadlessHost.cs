using System.Numerics;
using System.Reflection;
using Yume.Engine;
using Yume.Engine.Content;
using Yume.Engine.Input;
using Yume.Engine.Platform;
using Yume.Engine.Scenes;
using Yume.Engine.Settings;
using Yume.Engine.UI;

namespace Yume.Engine.Hosting;

/// <summary>
/// Runs the real engine without a window: a virtual wall clock that moves with the simulated frames,
/// a settings store in a private temporary folder, and input injected by the test.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>Simulated frames run at 60 per second.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    // Room for every key from the start: a set that grew as more keys were held would allocate in a frame.
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly HashSet<Key> _heldKeys = new(KeyCount);
    private Vector2 _pointer;
    private bool _pointerHeld;
    private Vector2 _stick;
    private long _framesRun;
    private InputSnapshot _snapshot = InputSnapshot.Idle;

    /// <summary>
    /// The snapshots the host takes turns over: the engine reads this frame's and the last one's, so the third, two
    /// changes old, is free to be written again, and long runs of changing input make no garbage.
    /// </summary>
    private readonly InputSnapshot[] _snapshots = { NewSnapshot(), NewSnapshot(), NewSnapshot() };
    private int _nextSnapshot;
    private long _frameTicks;

    public HeadlessHost(IContentSource? content = null, IEnumerable<Assembly>? componentAssemblies = null, string? dataDir = null, DateTime? start = null)
    {
        DataDir = dataDir ?? NewDataDir();
        OwnsDataDir = dataDir is null;
        Clock = new VirtualWallClock(start ?? new DateTime(2026, 4, 1, 12, 0, 0, DateTimeKind.Local));
        Log = new MemoryLog();
        Urls = new RecordingUrlOpener();
        // Saves go through the real store, as atomic as ever; none waits for the disk, which only a power cut needs.
        Settings = new JsonSettingsStore(DataDir, Log, flushToDisk: false);
        Content = content ?? DirectoryContentSource.FindDefault();
        var types = new ComponentTypes((componentAssemblies ?? Array.Empty<Assembly>()).ToArray());
        Runtime = new Runtime(new RuntimeServices(Clock, Settings, Log, Urls, Content, types));
        Runtime.Screen.Resize(1280, 720);
        // A fault in game code fails the test that met it rather than turning into a log line.
        Runtime.RethrowFailures = true;
    }

    public Runtime Runtime { get; }

    public VirtualWallClock Clock { get; }

    public MemoryLog Log { get; }

    public RecordingUrlOpener Urls { get; }

    public JsonSettingsStore Settings { get; }

    public IContentSource Content { get; }

    public string DataDir { get; }

    private bool OwnsDataDir { get; }

    public Scene Scene => Runtime.Scene;

    /// <summary>Replaces the current scene by an empty one that the test fills in code.</summary>
    public Scene EnterNewScene(string name = "test")
    {
        Scene scene = Runtime.NewScene(name);
        Runtime.Enter(scene);
        return scene;
    }

    /// <summary>Loads a scene by name, as the game would at start.</summary>
    public HeadlessHost Load(string sceneName)
    {
        Runtime.LoadSceneNow(sceneName);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s, the wall clock moving with them.</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Whole ticks per frame, spread so that 60 frames make exactly one second on the wall clock.
            _framesRun++;
            long ticks = _framesRun * TimeSpan.TicksPerSecond / 60;
            Clock.Advance(TimeSpan.FromTicks(ticks - _frameTicks));
            _frameTicks = ticks;
            Runtime.RunFrame(FrameSeconds, Snapshot());
        }
        return this;
    }

    public HeadlessHost StepSeconds(double seconds) => Step((int)System.Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until exactly <paramref name="count"/> more fixed steps have happened (time scale permitting).</summary>
    public HeadlessHost StepFixed(int count)
    {
        long target = Runtime.Time.FixedStepCount + count;
        for (int guard = 0; Runtime.Time.FixedStepCount < target; guard++)
        {
            if (guard > count * 10 + 10)
            {
                throw new InvalidOperationException("Fixed steps do not advance (is the time scale 0?).");
            }
            Step();
        }
        return this;
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public HeadlessHost StepUntil(Func<bool> condition, double maxSeconds = 120, string? what = null)
    {
        int limit = (int)(maxSeconds / FrameSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition())
            {
                return this;
            }
            Step();
        }
        throw new TimeoutException($"Still waiting after {maxSeconds} s of play for {what ?? "the condition"}.");
    }

    public Vector2 Pointer => _pointer;

    /// <summary>Moves the pointer to a screen position (window pixels, origin top left).</summary>
    public HeadlessHost MovePointer(Vector2 screen)
    {
        _pointer = screen;
        return this;
    }

    /// <summary>A click: pointer down for one frame and up the next, at <paramref name="screen"/>.</summary>
    public HeadlessHost Tap(Vector2? screen = null)
    {
        if (screen is { } p)
        {
            _pointer = p;
        }
        _pointerHeld = true;
        Step();
        _pointerHeld = false;
        return Step();
    }

    public HeadlessHost PointerDown(Vector2 screen)
    {
        _pointer = screen;
        _pointerHeld = true;
        return Step();
    }

    public HeadlessHost PointerUp()
    {
        _pointerHeld = false;
        return Step();
    }

    /// <summary>Clicks a button by the name of its object, at its centre on screen.</summary>
    public HeadlessHost Click(string objectName)
    {
        UiButton button = Scene.Get(objectName).GetComponent<UiButton>()
            ?? throw new InvalidOperationException($"'{objectName}' is not a button.");
        return Tap(Runtime.Screen.Canvas.ToScreen(button.CanvasRect.Center));
    }

    /// <summary>Holds the joystick's knob at a displacement in screen pixels (right and up positive) until released.</summary>
    public HeadlessHost DragJoystick(Vector2 displacement)
    {
        OnScreenJoystick joystick = Scene.FindComponents<OnScreenJoystick>().FirstOrDefault(j => j.IsLive)
            ?? Scene.FindComponent<OnScreenJoystick>()
            ?? throw new InvalidOperationException("The scene has no joystick.");
        if (!_pointerHeld)
        {
            PointerDown(joystick.RestPoint);
        }
        _pointer = joystick.RestPoint + new Vector2(displacement.X, -displacement.Y);
        return this;
    }

    public HeadlessHost ReleaseJoystick() => PointerUp();

    public HeadlessHost Hold(Key key)
    {
        _heldKeys.Add(key);
        return this;
    }

    public HeadlessHost Release(Key key)
    {
        _heldKeys.Remove(key);
        return this;
    }

    /// <summary>A key pressed for one frame and released the next.</summary>
    public HeadlessHost Press(Key key)
    {
        _heldKeys.Add(key);
        Step();
        _heldKeys.Remove(key);
        return Step();
    }

    public HeadlessHost SetStick(Vector2 stick)
    {
        _stick = stick;
        return this;
    }

    public T Component<T>(string objectName) where T : class =>
        Scene.Get(objectName).GetComponent<T>() ?? throw new InvalidOperationException($"'{objectName}' has no {typeof(T).Name}.");

    /// <summary>What the devices say this frame; written anew only when the test changed the input.</summary>
    private InputSnapshot Snapshot()
    {
        if (_snapshot.PointerPosition != _pointer || _snapshot.PointerHeld != _pointerHeld || _snapshot.Stick != _stick || !SameKeys(_snapshot.HeldKeys))
        {
            _snapshot = _snapshots[_nextSnapshot];
            _nextSnapshot = (_nextSnapshot + 1) % _snapshots.Length;
            _snapshot.Overwrite(_pointer, _pointerHeld, _stick, _heldKeys);
        }
        return _snapshot;
    }

    /// <summary>Set equality without the enumerator a comparison through the read-only interface would allocate.</summary>
    private bool SameKeys(IReadOnlySet<Key> keys)
    {
        if (keys.Count != _heldKeys.Count)
        {
            return false;
        }
        foreach (Key key in _heldKeys)
        {
            if (!keys.Contains(key))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// A private folder for the settings, in memory where the system keeps a folder there: its files live no longer
    /// than the host, and on a journaling disk each save's renames would wait for the journal.
    /// </summary>
    private static string NewDataDir()
    {
        const string memory = "/dev/shm";
        if (OperatingSystem.IsLinux() && Directory.Exists(memory))
        {
            try
            {
                string folder = Path.Combine(memory, $"yume-test-{Guid.NewGuid():N}");
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A memory folder that will not take one more: the ordinary temporary folder does as well, if slower.
            }
        }
        return Directory.CreateTempSubdirectory("yume-test-").FullName;
    }

    private static InputSnapshot NewSnapshot() => new() { HeldKeys = new HashSet<Key>(KeyCount) };

    public void Dispose()
    {
        if (OwnsDataDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder is harmless.
            }
        }
    }
}
