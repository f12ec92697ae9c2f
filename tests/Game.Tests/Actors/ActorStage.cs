using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Actors;

/// <summary>Small scenes for the actors, written as scene files so that their fields bind as the game's do.</summary>
internal static class ActorStage
{
    /// <summary>A host on a 1920×1080 window (one screen pixel per canvas pixel) running the given objects.</summary>
    public static HeadlessHost Create(params string[] objects)
    {
        HeadlessHost host = GameHost.Create();
        host.Runtime.Screen.Resize(1920, 1080);
        var loader = new SceneFileLoader(new ComponentTypes(typeof(GameContent).Assembly, typeof(ActorStage).Assembly));
        string text = $$"""{ "objects": [ {{string.Join(",\n", objects)}} ] }""";
        host.Runtime.Enter(loader.Load(host.Runtime, "actors", "actors.jsonc", text));
        return host;
    }

    public const string Joystick = """{ "name": "mobileSingleStickControl", "components": [ { "type": "OnScreenJoystick", "rect": [100, 780, 200, 200] } ] }""";

    public static string Camera(float yaw) => $$"""{ "name": "Camera", "position": [0, 40, -60], "rotation": [30, {{yaw}}, 0] }""";

    /// <summary>The heroine at the origin, walking 0.5 and running 0.9 per fixed step.</summary>
    public static string Heroine(string position = "[0, 0, 0]", string type = "Player") => $$"""
        { "name": "Heroine", "tag": "Player", "position": {{position}}, "components": [
            { "type": "Animator", "parameters": ["Stand", "Walk", "Run", "Sit"] },
            { "type": "{{type}}", "speed": 0.5, "accelSpeed": 0.9, "mainCamera": "Camera", "mobileSingleStickControl": "mobileSingleStickControl" } ] }
        """;
}
