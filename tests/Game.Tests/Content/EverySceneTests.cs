using Yume.Engine.Hosting;
using Yume.Engine.Platform;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Content;

/// <summary>Every scene the game ships loads cleanly and survives a careless player.</summary>
public sealed class EverySceneTests
{
    public static TheoryData<string> ShippedScenes()
    {
        using HeadlessHost host = GameHost.Create();
        var names = new TheoryData<string>();
        foreach (string name in host.Runtime.Scenes.Names)
        {
            names.Add(name);
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void A_scene_loads_and_random_play_never_fails(string sceneName)
    {
        using HeadlessHost host = GameHost.Create();
        host.Load(sceneName);
        Assert.Equal(sceneName, host.Scene.Name, ignoreCase: true);

        // A scene may end by loading another one (a new game, a death); any scene reached must hold up too.
        host.PlayRandomly(frames: 1500, seed: sceneName.Length);

        var errors = host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, $"{sceneName}: {string.Join(" | ", errors)}");
    }
}
