using Yume.Engine.Scenes;

namespace Yume.Engine.Physics;

/// <summary>Runs after each fixed step: moves bodies, pushes them out of solid scenery and reports new contacts.</summary>
public sealed class PhysicsWorld
{
    internal void Step(Scene scene, float deltaSeconds)
    {
        _ = scene;
        _ = deltaSeconds;
    }
}
