/*
 * Builds one Figure per test on a bare object and measures the parts it grows: their heights,
 * joint angles and positions, and the pose it picks. The nested Stage creates host, owner,
 * Animator and Figure, then enters and steps the scene, so the parts exist before a test looks
 * them up by name. Tests set Animator flags or the owner's rotation, let time pass, and read the
 * joints through Part and Swing.
 */
using System.Numerics;
using Yume.Engine.Hosting;
using Yume.Engine.Animation;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Art.Figures;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Art;

public sealed class FigureTests
{
    private sealed class Stage : IDisposable
    {
        public Stage(FigureKind kind, float yaw = 0f)
        {
            Host = GameHost.Create();
            Scene scene = Host.Runtime.NewScene("figures");
            Owner = scene.CreateObject("Someone");
            Owner.Transform.Rotation = Rotations.FromYawDegrees(yaw);
            Animator = Owner.AddComponent<Animator>();
            Animator.Parameters = new List<string> { "Stand", "Walk", "Run", "Sit" };
            Figure = Owner.AddComponent<Figure>();
            Figure.Kind = kind;
            // Kind, rotation and parameters are set before the scene is entered, so the figure is
            // built with them in place.
            Host.Runtime.Enter(scene);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public SceneObject Owner { get; }

        public Animator Animator { get; }

        public Figure Figure { get; }

        /// <summary>
        /// Parts carry the owner's name as a prefix, such as "Someone.Head", so changing the name
        /// given in the constructor breaks this lookup.
        /// </summary>
        public Transform Part(string name) => Host.Scene.Get($"Someone.{name}").Transform;

        /// <summary>
        /// Each read searches the scene again, so a test that needs the shapes several times takes
        /// a list first.
        /// </summary>
        public IEnumerable<Shape> Shapes => Host.Scene.FindComponents<Shape>().Where(s => s.Object.IsDescendantOf(Owner));

        /// <summary>How far a joint swings its limb forward, in degrees.</summary>
        public float Swing(string joint)
        {
            // Turns the straight-down vector by the joint's local rotation and measures its angle
            // toward +z. An unturned joint gives (0, -1, 0) and 0 degrees; a limb pointing
            // straight ahead gives (0, 0, 1) and 90.
            Vector3 down = Vector3.Transform(-Vector3.UnitY, Part(joint).LocalRotation);
            return MathF.Atan2(down.Z, -down.Y) * 180f / MathF.PI;
        }

        /// <summary>
        /// Returns the widest angle of the left thigh over 120 steps and how often it changed sign.
        /// The flag is cleared at the end, so a second call does not start with two poses on.
        /// </summary>
        public (float Max, int Crossings) Stride(string pose)
        {
            Animator.SetBool(pose, true);
            // Half a second passes before measuring, so the change into the pose does not count as
            // part of the stride.
            Host.StepSeconds(0.5);
            float max = 0f, last = Swing("ThighLeft");
            int crossings = 0;
            for (int i = 0; i < 120; i++)
            {
                Host.Step();
                float now = Swing("ThighLeft");
                max = MathF.Max(max, MathF.Abs(now));
                crossings += MathF.Sign(now) != MathF.Sign(last) ? 1 : 0;
                last = now;
            }
            Animator.SetBool(pose, false);
            return (max, crossings);
        }

        public void Dispose() => Host.Dispose();
    }

    private static float Top(Shape s)
    {
        // Capsules and cylinders are two units tall at scale 1, the other primitives one. At y = 3
        // with a y scale of 2, a cylinder tops out at 5 and a box at 4. The part's rotation is not
        // taken into account.
        float half = s.Primitive == Primitive.Capsule || s.Primitive == Primitive.Cylinder ? 1f : 0.5f;
        return s.Transform.Position.Y + s.Transform.LossyScale.Y * half;
    }

    /// <summary>
    /// Taken from the enum, so a new kind is tested without being added here; unless the size
    /// switch names it, it must be 14 to 21 units tall.
    /// </summary>
    public static TheoryData<FigureKind> Kinds => new(Enum.GetValues<FigureKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_a_full_figure_of_its_size_with_a_shadow(FigureKind kind)
    {
        using var stage = new Stage(kind);
        var shapes = stage.Shapes.ToList();
        float height = shapes.Max(Top);
        (float low, float high) = kind switch
        {
            FigureKind.Frog or FigureKind.Toad or FigureKind.Rabbit => (3f, 9f),
            FigureKind.Child or FigureKind.ChildBlack or FigureKind.ChildBlue or FigureKind.ChildGreen or FigureKind.ChildRed or FigureKind.RyotaroChild => (10f, 12.5f),
            _ => (14f, 21f),
        };
        Assert.InRange(height, low, high);
        Assert.True(shapes.Count >= 12, $"{kind} has only {shapes.Count} pieces");
        Assert.Contains(shapes, s => s.CastsShadow);
        // This bounds the centres of the pieces, not their edges, so a piece may reach somewhat
        // below the ground.
        Assert.All(shapes, s => Assert.InRange(s.Transform.Position.Y, -0.5f, high));
    }

    [Fact]
    public void Running_swings_the_legs_wider_and_faster_than_walking_and_standing_keeps_them_still()
    {
        using var stage = new Stage(FigureKind.Heroine);
        (float walk, int walkSteps) = stage.Stride("Walk");
        (float run, int runSteps) = stage.Stride("Run");
        Assert.InRange(walk, 15f, 35f);
        Assert.True(run > walk + 10f, $"run {run}° against walk {walk}°");
        // Both counts cover the same 120 steps, so more sign changes mean a faster stride.
        Assert.True(runSteps > walkSteps, $"run crosses {runSteps} times, walk {walkSteps}");
        // Stride has cleared both flags by now, so after a second to settle the thigh should hang
        // straight, within one degree.
        stage.Host.StepSeconds(1);
        Assert.InRange(stage.Swing("ThighLeft"), -1f, 1f);
    }

    [Fact]
    public void A_seated_figure_folds_its_legs_forward_with_the_feet_on_the_ground()
    {
        // A yaw of 90 degrees turns forward to +x, so legs folded along the world's z axis instead
        // of the body's would fail.
        using var stage = new Stage(FigureKind.Meiko, yaw: 90f);
        float standingHip = stage.Part("ThighLeft").Position.Y;
        stage.Animator.SetBool("Sit", true);
        stage.Host.StepSeconds(1);
        Transform hip = stage.Part("ThighLeft"), knee = stage.Part("KneeLeft");
        Assert.Equal(FigurePose.Sit, stage.Figure.Pose);
        Assert.True(hip.Position.Y < standingHip * 0.7f);
        Assert.True(knee.Position.X - hip.Position.X > 2f, "the knee should be in front of the hip, along the facing +x");
        // Knee and hip at nearly the same height means the thigh lies level.
        Assert.InRange(knee.Position.Y, hip.Position.Y - 0.5f, hip.Position.Y + 0.5f);
        Assert.InRange(stage.Part("ShoeLeft").Position.Y, -0.5f, 1.5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void The_face_looks_where_the_transform_faces(float yaw)
    {
        using var stage = new Stage(FigureKind.Ryotaro, yaw);
        Vector3 eyes = (stage.Part("EyeLeft").Position + stage.Part("EyeRight").Position) / 2f;
        Vector3 head = stage.Part("Head").Position;
        // Height is dropped so that only the heading counts. The dot product above 0.95 allows
        // about 18 degrees of error.
        Vector3 look = Vector3.Normalize(new Vector3(eyes.X - head.X, 0f, eyes.Z - head.Z));
        Assert.True(Vector3.Dot(look, stage.Owner.Transform.Forward) > 0.95f);
    }

    [Fact]
    public void A_body_tilted_over_lies_limp_with_its_arms_flung_out()
    {
        using var stage = new Stage(FigureKind.Heroine);
        // Once normalized this is a tilt of about 33 degrees about x. No Animator flag is set, so
        // the Dead pose has to come from the tilt alone.
        stage.Owner.Transform.Rotation = Rotations.Normalize(new Quaternion(-0.3f, 0f, 0f, 1f));
        stage.Host.StepSeconds(1);
        Assert.Equal(FigurePose.Dead, stage.Figure.Pose);
        Vector3 hand = Vector3.Transform(-Vector3.UnitY, stage.Part("ArmRight").LocalRotation);
        // For a unit vector, X above 0.9 puts the arm within about 26 degrees of pointing straight
        // out to the side.
        Assert.True(hand.X > 0.9f, $"the right arm hangs at {hand}");
    }

    [Fact]
    public void While_the_game_is_frozen_the_stride_holds_but_a_new_pose_still_settles()
    {
        using var stage = new Stage(FigureKind.Heroine);
        stage.Animator.SetBool("Walk", true);
        stage.Host.StepSeconds(0.3);
        stage.Host.Runtime.Time.Scale = 0f;
        // Time for the blend into the walk to finish, so the angle held next changes only if the
        // stride itself moves on.
        stage.Host.StepSeconds(0.5);
        float held = stage.Swing("ThighLeft");
        stage.Host.StepSeconds(0.5);
        Assert.InRange(stage.Swing("ThighLeft"), held - 0.1f, held + 0.1f);
        stage.Animator.SetBool("Walk", false);
        stage.Animator.SetBool("Sit", true);
        stage.Host.StepSeconds(1);
        // The time scale is still zero here, so reaching about 90 degrees shows that blending
        // between poses does not run on scaled time.
        Assert.InRange(stage.Swing("ThighLeft"), 85f, 95f);
    }
}
