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

    /// <summary>The three-parameter group of the characters.</summary>
    public static void Set(SceneObject figure, bool stand, bool walk, bool run)
    {
        Animator? animator = figure.GetComponent<Animator>();
        animator?.SetBool(Stand, stand);
        animator?.SetBool(Walk, walk);
        animator?.SetBool(Run, run);
    }

    /// <summary>The four-parameter group of the heroine and of the seated characters.</summary>
    public static void Set(SceneObject figure, bool stand, bool walk, bool run, bool sit)
    {
        Set(figure, stand, walk, run);
        figure.GetComponent<Animator>()?.SetBool(Sit, sit);
    }
}
