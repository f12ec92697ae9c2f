using Yume.Engine.Physics;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Support;

/// <summary>
/// Which triggers of a scene can be walked to from one of its entry points, over its walkable ground. Triggers
/// meant to wait their turn are checked by closing others as walls: "with the monsters' panel not yet crossed,
/// the alley is out of reach".
/// <code>
///   var reach = new Reachability(host.Scene, "EntryPoint1");
///   Assert.Empty(reach.Unreachable(new[] { "EventPanel1", "EventPanel2" }));
///   Assert.Empty(reach.Reachable(new[] { "EventPanel7" }, closedBy: new[] { "EventPanel6" }));
/// </code>
/// </summary>
internal sealed class Reachability
{
    private readonly Scene _scene;
    private readonly WalkableGround _ground;
    private readonly SceneObject _entry;

    public Reachability(Scene scene, string entryPoint)
    {
        _scene = scene;
        _ground = new WalkableGround(scene);
        _entry = scene.Get(entryPoint);
    }

    /// <summary>Those of <paramref name="triggers"/> that cannot be walked into from the entry point.</summary>
    public string[] Unreachable(IEnumerable<string> triggers) => triggers.Except(Reachable(triggers)).ToArray();

    /// <summary>Those of <paramref name="triggers"/> that can be walked into, never stepping into <paramref name="closedBy"/>.</summary>
    public string[] Reachable(IEnumerable<string> triggers, IEnumerable<string>? closedBy = null)
    {
        var walls = new HashSet<(int X, int Z)>();
        foreach (string closed in closedBy ?? Array.Empty<string>())
        {
            walls.UnionWith(_ground.CellsTouching(TriggerOf(closed)));
        }
        HashSet<(int X, int Z)> reached = _ground.ReachableFrom(_entry.Transform.Position, walls);
        return triggers.Where(t => _ground.CellsTouching(TriggerOf(t)).Overlaps(reached)).ToArray();
    }

    private Collider TriggerOf(string name) =>
        _scene.Get(name).GetComponent<Collider>() is { IsTrigger: true } trigger ? trigger : throw new InvalidOperationException($"'{name}' is no trigger.");
}
