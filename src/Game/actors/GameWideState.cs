using Yume.Engine;
using Yume.Engine.Platform;

namespace Yume.Game.Actors;

/// <summary>
/// State shared by every scene of one running game (the characters' pause, the chase): one instance per
/// runtime, never a static, so that games running side by side never see each other's.
/// </summary>
public abstract class GameWideState
{
    private Runtime? _runtime;

    protected Runtime Runtime => _runtime ?? throw new InvalidOperationException($"Reach {GetType().Name} through its Of(runtime).");

    protected IWallClock Clock => Runtime.Clock;

    protected static T Of<T>(Runtime runtime) where T : GameWideState, new()
    {
        T state = runtime.Global<T>();
        state._runtime = runtime;
        return state;
    }
}
