using Yume.Engine;
using Yume.Engine.Animation;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Figures;

/// <summary>
/// A character's body, built from shapes when the scene is entered and posed every frame from the object's
/// <see cref="Animator"/> ("Sit", then "Run", then "Walk", else standing). The object's position is the feet and
/// its forward (+z) the way the figure faces; a body tilted over (the heroine's death) lies limp. Strides and
/// breathing run on scaled time, so figures hold still while a bubble has the game frozen, but a change of pose
/// settles in real time: someone told to sit just before a bubble is seated while it shows.
/// </summary>
public sealed class Figure : Behaviour
{
    /// <summary>A body tilted further than this from upright lies limp.</summary>
    private const float UprightCosine = 0.9f;

    private FigureMotion? _motion;
    private Animator? _animator;

    public FigureKind Kind { get; set; }

    /// <summary>A pose to take at once when the scene starts ("Sit" for someone already seated), if the animator has it.</summary>
    public string StartPose { get; set; } = "";

    public FigurePose Pose { get; private set; }

    /// <summary>
    /// Builds the body of every figure of a scene as it is entered, those who appear only later in it included: one
    /// who steps out of the devil's smoke is then not built in the frame in which he does.
    /// </summary>
    public static void Install(Runtime runtime) => runtime.SceneLoaded += static scene =>
    {
        foreach (Figure figure in scene.ComponentsOf<Figure>())
        {
            figure.Build();
        }
    };

    protected override void OnStart()
    {
        FigureMotion motion = Build();
        _animator = GetComponent<Animator>();
        if (StartPose.Length > 0)
        {
            _animator?.SetBool(StartPose, true);
        }
        Pose = PoseNow();
        motion.Settle(Pose, (float)Runtime.Time.ScaledTime);
    }

    /// <summary>The body, built the first time it is asked for (a figure added in the middle of a scene builds as it starts).</summary>
    private FigureMotion Build()
    {
        if (_motion is { } built)
        {
            return built;
        }
        var parts = new FigureParts(Object);
        FigureRig rig = Kind switch
        {
            FigureKind.Frog or FigureKind.Toad => CreatureBuilder.Frog(parts, Transform, toad: Kind == FigureKind.Toad),
            FigureKind.Rabbit => CreatureBuilder.Rabbit(parts, Transform),
            _ => PersonBuilder.Build(parts, Transform, FigureBook.For(Kind)),
        };
        return _motion = new FigureMotion(rig);
    }

    protected override void FrameStep()
    {
        Pose = PoseNow();
        _motion?.Step(Pose, Runtime.Time.DeltaTime, Runtime.Time.UnscaledDeltaTime, (float)Runtime.Time.ScaledTime);
    }

    private FigurePose PoseNow()
    {
        if (Transform.Up.Y < UprightCosine)
        {
            return FigurePose.Dead;
        }
        if (_animator is null)
        {
            return FigurePose.Stand;
        }
        return _animator.GetBool("Sit") ? FigurePose.Sit
            : _animator.GetBool("Run") ? FigurePose.Run
            : _animator.GetBool("Walk") ? FigurePose.Walk
            : FigurePose.Stand;
    }
}
