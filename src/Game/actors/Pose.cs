using Yume.Engine.Animation;
using Yume.Engine.Scenes;

namespace Yume.Game.Actors;

/// <summary>Sets a figure's pose by writing every boolean of its group at once.</summary>
public static class Pose
{
    public const string Stand = "Stand";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Sit = "Sit";

    /// <summary>
    /// Writes "Stand", "Walk", "Run" and "Sit" in that order; a figure that cannot sit has no "Sit" and ignores it.
    /// Clearing "Sit" with every other pose is what makes a seated character stand up when told to walk or wait.
    /// </summary>
    public static void Set(SceneObject figure, bool stand, bool walk, bool run, bool sit)
    {
        Animator? animator = figure.GetComponent<Animator>();
        if (animator is null)
        {
            return;
        }
        animator.SetBool(Stand, stand);
        animator.SetBool(Walk, walk);
        animator.SetBool(Run, run);
        animator.SetBool(Sit, sit);
    }
}
