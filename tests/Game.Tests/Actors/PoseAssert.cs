using Yume.Engine.Animation;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Actors;

internal static class PoseAssert
{
    /// <summary>The one pose parameter that is on ("Stand", "Walk", "Run", "Sit"), or "none".</summary>
    public static string Of(SceneObject figure)
    {
        Animator animator = figure.GetComponent<Animator>()!;
        string[] on = animator.Parameters.Where(animator.GetBool).ToArray();
        return on.Length switch
        {
            0 => "none",
            1 => on[0],
            _ => string.Join("+", on),
        };
    }
}
