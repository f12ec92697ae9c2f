using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Chapters;

/// <summary>
/// Plays the story as a patient player would: reads every bubble by tapping the screen, otherwise lets the game
/// run, and records every scene the game asks for, with the progress stored as it asks, before the next scene can
/// store its own.
/// </summary>
internal sealed class StoryBot : IDisposable
{
    private static readonly Vector2 ScreenMiddle = new(960, 540);

    public StoryBot()
    {
        Host = GameHost.Create();
        Host.Runtime.Screen.Resize(1920, 1080);
        Host.Runtime.SceneLoaded += scene => ScenesEntered.Add(scene.Name);
        Host.Runtime.SceneRequested += name => Requests.Add(new SceneRequest(
            name, Host.Settings.GetString("Scene", ""), Host.Settings.GetString("Place", ""), Host.Settings.GetString("LastScene", "")));
    }

    public HeadlessHost Host { get; }

    public List<string> ScenesEntered { get; } = new();

    /// <summary>How many bubble pages the bot has tapped away so far.</summary>
    public int PagesRead { get; private set; }

    public Scene Scene => Host.Scene;

    public EventController Controller => Scene.FindComponent<EventController>()
        ?? throw new InvalidOperationException($"Scene '{Scene.Name}' has no controller.");

    public bool BubbleOpen => Host.Runtime.Time.Scale == 0f;

    /// <summary>Every scene asked for, in order, a reload after a death included.</summary>
    public List<SceneRequest> Requests { get; } = new();

    /// <summary>The names of the scenes asked for, in order.</summary>
    public IEnumerable<string> ScenesAskedFor => Requests.Select(r => r.Name);

    public StoryBot Start(string sceneName)
    {
        Host.Load(sceneName).Step();
        return this;
    }

    /// <summary>
    /// Plays until <paramref name="done"/> holds, reading every bubble on the way, watching each frame and, where
    /// asked, each page just before it is tapped away.
    /// </summary>
    public StoryBot PlayUntil(Func<bool> done, string what, double maxSeconds = 600, Action? everyFrame = null, Action? onPage = null)
    {
        int limit = (int)(maxSeconds * 60);
        for (int frame = 0; frame < limit; frame++)
        {
            if (done())
            {
                return this;
            }
            if (BubbleOpen)
            {
                onPage?.Invoke();
                PagesRead++;
                Host.Tap(ScreenMiddle);
            }
            else
            {
                Host.Step();
            }
            everyFrame?.Invoke();
        }
        throw new TimeoutException($"Still waiting after {maxSeconds} s of play for {what}.");
    }

    /// <summary>Plays until the running event has run to its end (or a scene change has replaced it).</summary>
    public StoryBot PlayEvent(string what, double maxSeconds = 600, Action? everyFrame = null, Action? onPage = null) =>
        PlayUntil(() => !BubbleOpen && !Controller.IsRunning, what, maxSeconds, everyFrame, onPage);

    /// <summary>Puts the heroine straight into <paramref name="place"/>, on the ground, as if she had walked there.</summary>
    public StoryBot Teleport(string place)
    {
        Vector3 p = Scene.Get(place).Transform.Position;
        Scene.Get("Heroine").Transform.Position = new Vector3(p.X, 0f, p.Z);
        return this;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A scene the game asked for, and the scene, place and previous scene stored at that moment.</summary>
internal sealed record SceneRequest(string Name, string StoredScene, string StoredPlace, string StoredLastScene);
