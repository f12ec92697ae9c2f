namespace Yume.Game.Tests.Actors;

/// <summary>Scene objects for the characters' tests: the heroine at the origin and characters around her.</summary>
internal static class CharactorStage
{
    public const string Heroine = """{ "name": "Heroine", "tag": "Player" }""";

    /// <summary>A default and a chase track handed to the game's music switcher.</summary>
    public const string Music = """
        { "name": "DefaultTrack", "components": [ { "type": "AudioSource", "clip": "calm", "loop": true, "channel": "Music" } ] },
        { "name": "ChaseTrack", "components": [ { "type": "AudioSource", "clip": "chase", "loop": true, "channel": "Music" } ] },
        { "name": "Music", "components": [ { "type": "BgmController", "bgmDefault": "DefaultTrack", "bgmChase": "ChaseTrack" } ] }
        """;

    /// <summary>A pursuer walking 0.7 and running 1.1 per step within 60 units, running 1000 ms and walking 500 ms.</summary>
    public static string Pursuer(string name, string position, int runMs = 1000, int restMs = 500, float walkRange = 60f, string extra = "") => $$"""
        { "name": "{{name}}", "position": {{position}}, "components": [
            { "type": "Animator", "parameters": ["Stand", "Walk", "Run"] },
            {{extra}}
            { "type": "Charactor", "player": "Heroine", "speed": 0.7, "accelSpeed": 1.1, "walkRange": {{walkRange}},
              "reactDistance": 20, "runMilliSeconds": {{runMs}}, "restMilliSeconds": {{restMs}} } ] }
        """;
}
