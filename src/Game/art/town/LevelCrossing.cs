using System.Numerics;
using Yume.Engine.Animation;
using Yume.Engine.Audio;
using Yume.Engine.Math;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;

namespace Yume.Game.Art.Town;

/// <summary>
/// One side of a level crossing: a striped post with the X-shaped warning sign, a pair of red lamps facing each
/// way along the road and a barrier arm reaching along the object's +x across it. It follows the animator of its object: while "Stop" is on the
/// arm comes down, the lamps flash in turn and the bell (an audio source on the same object) rings; otherwise the
/// arm rises and all is quiet.
/// </summary>
public sealed class LevelCrossing : Behaviour
{
    private const float RaisedAngle = 82f;
    private const float DegreesPerStep = 2.5f;
    private const int FlashSteps = 22;
    private static readonly Color Yellow = Color.FromBytes(232, 196, 60);
    private static readonly Color Black = Color.FromBytes(32, 30, 36);
    private static readonly Color LampOn = Color.FromBytes(255, 60, 48);
    private static readonly Color LampOff = Color.FromBytes(78, 28, 30);

    private float armLength = 40f;
    private SceneObject? pivot;
    private readonly List<Shape> leftLamps = new();
    private readonly List<Shape> rightLamps = new();
    private float angle = RaisedAngle;
    private int flashStep;

    /// <summary>How far the arm is raised, in degrees: 0 across the road, about 80 upright.</summary>
    public float ArmAngle => angle;

    /// <summary>Whether one of the two lamps is lit.</summary>
    public bool Flashing => leftLamps.Concat(rightLamps).Any(l => l.Emissive);

    protected override void OnStart()
    {
        SceneObject crossing = Object;
        for (int band = 0; band < 5; band++)
        {
            TownKit.Piece(crossing, $"post{band}", new Vector3(0f, 2.4f + band * 4.8f, 0f), new Vector3(1.6f, 2.4f, 1.6f),
                band % 2 == 0 ? Yellow : Black, Primitive.Cylinder, shadow: true).Solid();
        }
        TownKit.Piece(crossing, "crossA", new Vector3(0f, 27f, 0f), new Vector3(14f, 2.2f, 1.4f), Yellow, euler: new Vector3(0f, 0f, 30f));
        TownKit.Piece(crossing, "crossB", new Vector3(0f, 27f, 0f), new Vector3(14f, 2.2f, 1.4f), Yellow, euler: new Vector3(0f, 0f, -30f));
        TownKit.Piece(crossing, "lampBar", new Vector3(0f, 20f, 0f), new Vector3(9f, 1f, 1f), Black);
        for (int face = -1; face <= 1; face += 2)
        {
            leftLamps.Add(Lamp(crossing, $"lampLeft{face + 1}", -3.6f, face));
            rightLamps.Add(Lamp(crossing, $"lampRight{face + 1}", 3.6f, face));
        }
        TownKit.Piece(crossing, "box", new Vector3(0f, 8f, -1.6f), new Vector3(3.6f, 5f, 2.2f), Color.FromBytes(150, 146, 152));

        pivot = crossing.Scene.CreateObject($"{crossing.Name}_armPivot", crossing);
        pivot.Transform.LocalPosition = new Vector3(1.2f, 9f, 0f);
        for (int stripe = 0; stripe < 8; stripe++)
        {
            float length = armLength / 8f;
            TownKit.Piece(pivot, $"arm{stripe}", new Vector3(length * (stripe + 0.5f), 0f, 0f), new Vector3(length, 1.1f, 0.9f), stripe % 2 == 0 ? Yellow : Black);
        }
        Pose();
    }

    protected override void FixedStep()
    {
        bool stop = GetComponent<Animator>() is { } animator && animator.GetBool("Stop");
        float target = stop ? 0f : RaisedAngle;
        angle = angle < target ? MathF.Min(target, angle + DegreesPerStep) : MathF.Max(target, angle - DegreesPerStep);
        flashStep = stop ? flashStep + 1 : 0;
        bool leftLit = stop && flashStep / FlashSteps % 2 == 0;
        // Plain loops: a lambda over the lamps would be a new delegate every step.
        foreach (Shape lamp in leftLamps)
        {
            SetLamp(lamp, leftLit);
        }
        foreach (Shape lamp in rightLamps)
        {
            SetLamp(lamp, stop && !leftLit);
        }
        if (GetComponent<AudioSource>() is { } bell && bell.IsPlaying != stop)
        {
            if (stop)
            {
                bell.Play();
            }
            else
            {
                bell.Stop();
            }
        }
        Pose();
    }

    /// <summary>A lamp under its hood on the post's +z face (<paramref name="face"/> 1) or its -z face (-1).</summary>
    private static Shape Lamp(SceneObject crossing, string name, float x, int face)
    {
        TownKit.Piece(crossing, name + "Hood", new Vector3(x, 20.8f, face * 1.6f), new Vector3(3.4f, 1f, 2f), Black);
        return TownKit.Piece(crossing, name, new Vector3(x, 20f, face * 1.2f), new Vector3(2.6f, 2.6f, 1f), LampOff, Primitive.Sphere).GetComponent<Shape>()!;
    }

    private static void SetLamp(Shape lamp, bool lit)
    {
        lamp.Emissive = lit;
        lamp.Color = lit ? LampOn : LampOff;
    }

    private void Pose()
    {
        if (pivot is not null)
        {
            pivot.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(0f, 0f, angle));
        }
    }
}
