using Yume.Engine.Hosting;
using Yume.Engine.Audio;
using Yume.Engine.Resources;
using Yume.Engine.Scenes;
using Yume.Engine.UI;
using Yume.Game.Dialogue;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Dialogue;

/// <summary>The bubble demo scene with its own driver switched off, and an event step the test starts by hand.</summary>
internal sealed class BubbleFixture : IDisposable
{
    /// <param name="portraits">False for a game whose texture catalogue holds no portraits at all.</param>
    public BubbleFixture(bool portraits = true)
    {
        Host = portraits ? GameHost.Create() : new HeadlessHost(componentAssemblies: new[] { typeof(GameContent).Assembly });
        Host.Load("bubble_demo");
        // Tiny stand-ins keep these tests about the bubble, not about painting portraits.
        foreach (string name in portraits ? CharaTalkController.PortraitNames : Array.Empty<string>())
        {
            Host.Runtime.Textures.Register(name, () => new Texture(name, 1, 1, new byte[] { 255, 255, 255, 255 }));
        }
        Host.Scene.Get("BubbleDemo").SetActive(false);
        Step = Host.Scene.Get("Fukidashi").AddComponent<BubbleStep>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public BubbleStep Step { get; }

    public FukidashiController Presenter => Host.Component<FukidashiController>("Fukidashi");

    public int Sounds => Host.Component<AudioSource>("TapSound").PlayCount;

    public string Text => Host.Component<UiLabel>("FukidashiText").Text;

    public bool Showing => Host.Scene.Get("FukidashiBackground").ActiveSelf;

    public bool Active(string name) => Host.Scene.Get(name).ActiveSelf;

    public string Label(string name) => Host.Component<UiLabel>(name).Text;

    public UiImage Image(string name) => Host.Component<UiImage>(name);

    /// <summary>Starts the step and runs until its first call has opened the bubble.</summary>
    public BubbleFixture Start(string processId, params CharaTalk[] talks)
    {
        Step.Begin(processId, talks);
        Host.StepUntil(() => Step.Calls > 0, 1, "the step's first call");
        return this;
    }

    public static CharaTalk Talk(string[] pages,
        CharaTalkController.Texture left = CharaTalkController.Texture.hide,
        CharaTalkController.Texture center = CharaTalkController.Texture.hide,
        CharaTalkController.Texture right = CharaTalkController.Texture.hide,
        CharaTalkController.Color leftColor = CharaTalkController.Color.white,
        CharaTalkController.Color centerColor = CharaTalkController.Color.white,
        CharaTalkController.Color rightColor = CharaTalkController.Color.white) =>
        new(pages, left, center, right, leftColor, centerColor, rightColor);

    public void Dispose() => Host.Dispose();
}

/// <summary>An event step as the scene controller runs it: one call per fixed step until the presenter says done.</summary>
internal sealed class BubbleStep : Behaviour
{
    private string _processId = "";
    private CharaTalk[] _talks = Array.Empty<CharaTalk>();
    private bool _running;

    public int Calls { get; private set; }

    /// <summary>The fixed step (counted from 0) in which the presenter returned true.</summary>
    public long? FinishedAt { get; private set; }

    public void Begin(string processId, CharaTalk[] talks)
    {
        _processId = processId;
        _talks = talks;
        _running = true;
        Calls = 0;
        FinishedAt = null;
    }

    protected override void FixedStep()
    {
        if (!_running)
        {
            return;
        }
        Calls++;
        // The step builds its list anew at every call, as the story's steps do.
        if (GetComponent<FukidashiController>()!.ShowFukidashi(_processId, _talks.ToList()))
        {
            _running = false;
            FinishedAt = Runtime.Time.FixedStepCount;
        }
    }
}
