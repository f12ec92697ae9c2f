using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Core;

/// <summary>Small scenes for the scene controller and the game state, written as scene files so their fields bind as the game's do.</summary>
internal static class CoreStage
{
    public static HeadlessHost Create(params string[] objects) => Create(null, objects);

    /// <summary>A host whose wall clock starts at <paramref name="start"/>, running the given objects.</summary>
    public static HeadlessHost Create(DateTime? start, params string[] objects)
    {
        HeadlessHost host = GameHost.Create(start: start);
        Enter(host, objects);
        return host;
    }

    public static void Enter(HeadlessHost host, params string[] objects)
    {
        var loader = new SceneFileLoader(new ComponentTypes(typeof(GameContent).Assembly, typeof(CoreStage).Assembly));
        string text = $$"""{ "objects": [ {{string.Join(",\n", objects)}} ] }""";
        host.Runtime.Enter(loader.Load(host.Runtime, "core", "core.jsonc", text));
    }

    private static readonly Dictionary<string, string> Links = new()
    {
        ["blackout"] = "Blackout",
        ["player"] = "Heroine",
        ["mobileSingleStickControl"] = "Stick",
        ["joystick"] = "Stick",
        ["blood"] = "Blood",
        ["keyItemController"] = "KeyItems",
    };

    /// <summary>The scene controller under test, linked to the named fields' usual objects.</summary>
    public static string Controller(params string[] fields)
    {
        string links = string.Concat(fields.Select(f => $", \"{f}\": \"{Links[f]}\""));
        return $$"""{ "name": "Controller", "components": [ { "type": "StepController" {{links}} } ] }""";
    }

    public const string Blackout = """{ "name": "Blackout", "active": false, "components": [ { "type": "UiImage", "fillScreen": true, "color": "#00000000" } ] }""";

    public const string Stick = """{ "name": "Stick", "components": [ { "type": "OnScreenJoystick", "rect": [100, 780, 200, 200] } ] }""";

    /// <summary>The heroine at <paramref name="position"/>, walking 0.5 and running 0.9 per step, linked to the hearts where the scene has them.</summary>
    public static string Heroine(string position = "[0, 0, 0]", bool hearts = false) => $$"""
        { "name": "Heroine", "tag": "Player", "position": {{position}}, "components": [
            { "type": "Animator", "parameters": ["Stand", "Walk", "Run", "Sit"] },
            { "type": "Player", "speed": 0.5, "accelSpeed": 0.9, "mobileSingleStickControl": "Stick" {{(hearts ? ", \"hpController\": \"Hp\"" : "")}} } ] }
        """;

    public const string Blood = """{ "name": "Blood", "rotation": [90, 0, 0], "components": [ { "type": "Blood" } ] }""";

    public static string Panel(string name) => $$"""{ "name": "{{name}}" }""";

    public static StepController ControllerOf(this HeadlessHost host) => host.Component<StepController>("Controller");

    public static SceneObject Object(this HeadlessHost host, string name) => host.Scene.Get(name);
}

/// <summary>A chapter controller whose lists and trigger table the test sets.</summary>
public sealed class StepController : ChapterEventController
{
    public Func<List<eventProcess>>? GameOverList { get; set; }

    public void Run(List<eventProcess> list) => setEventList(list);

    public void Bind(SceneObject panel, List<eventProcess> list) => bindEvent(panel, list);

    protected override void setEventDictionary()
    {
    }

    protected override void initializeStage()
    {
    }

    protected override List<eventProcess>? newGameOverList() => GameOverList?.Invoke();
}

/// <summary>An end roll: its credits scroll toward their point while its list runs and after.</summary>
public sealed class ScrollController : EventController
{
    public SceneObject? Text { get; set; }

    public SceneObject? Target { get; set; }

    public void Run(List<eventProcess> list) => setEventList(list);

    protected override void FixedStep() => stepEventOrScroll(Text, Target);
}
