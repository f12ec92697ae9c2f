using System.Numerics;

namespace Yume.Game.Art.Figures;

/// <summary>
/// Moves a rig's joints to the pose of the moment: breathing at rest, a stride whose swing and rate grow from
/// walking to running, a seated fold, a limp sprawl. A change of pose blends over a moment instead of jumping;
/// the blend is of whole poses, so a stride keeps its full swing.
/// </summary>
public sealed class FigureMotion
{
    private const float WalkRate = 1.6f;
    private const float RunRate = 2.7f;
    private const float Ease = 12f;

    private readonly FigureRig _rig;
    private readonly float[] _weights = new float[Enum.GetValues<FigurePose>().Length];
    private readonly TurnedJoint _torso;
    private readonly TurnedJoint _head;
    private readonly TurnedJoint _thighLeft;
    private readonly TurnedJoint _thighRight;
    private readonly TurnedJoint _kneeLeft;
    private readonly TurnedJoint _kneeRight;
    private readonly TurnedJoint _armLeft;
    private readonly TurnedJoint _armRight;
    private Joints _now;
    private float _phase;

    public FigureMotion(FigureRig rig)
    {
        _rig = rig;
        _torso = new TurnedJoint(rig.Torso);
        _head = new TurnedJoint(rig.Head);
        _thighLeft = new TurnedJoint(rig.ThighLeft);
        _thighRight = new TurnedJoint(rig.ThighRight);
        _kneeLeft = new TurnedJoint(rig.KneeLeft);
        _kneeRight = new TurnedJoint(rig.KneeRight);
        _armLeft = new TurnedJoint(rig.ArmLeft);
        _armRight = new TurnedJoint(rig.ArmRight);
    }

    /// <summary>One frame: the stride advances by scaled seconds, the joints ease toward the pose by real ones.</summary>
    public void Step(FigurePose pose, float scaledSeconds, float realSeconds, float time)
    {
        float breath = Breath(time);
        float rate = pose switch { FigurePose.Walk => WalkRate, FigurePose.Run => RunRate, _ => 0f };
        _phase = (_phase + scaledSeconds * rate * MathF.Tau) % (MathF.Tau * 1000f);
        float k = 1f - MathF.Exp(-Ease * realSeconds);
        float total = 0f;
        for (int p = 0; p < _weights.Length; p++)
        {
            _weights[p] += ((p == (int)pose ? 1f : 0f) - _weights[p]) * k;
            if (_weights[p] > 1e-3f)
            {
                // A running weighted average of the poses still in the blend.
                total += _weights[p];
                _now = Joints.Lerp(_now, Target((FigurePose)p, breath), _weights[p] / total);
            }
        }
        Apply(breath);
    }

    /// <summary>Takes the pose at once, with no easing: a figure as the scene opens.</summary>
    public void Settle(FigurePose pose, float time)
    {
        Array.Clear(_weights);
        _weights[(int)pose] = 1f;
        float breath = Breath(time);
        _now = Target(pose, breath);
        Apply(breath);
    }

    /// <summary>The rise and fall of breathing at rest, -1..1: worked out once a frame for the chest and the arms.</summary>
    private static float Breath(float time) => MathF.Sin(time * MathF.Tau * 0.35f);

    private Joints Target(FigurePose pose, float breath) => _rig.Hops ? Hop(pose) : Stride(pose, breath);

    private Joints Stride(FigurePose pose, float breath)
    {
        float s = MathF.Sin(_phase);
        float bounce = MathF.Abs(MathF.Cos(_phase));
        switch (pose)
        {
            case FigurePose.Walk:
                return new Joints(ThighLeft: 26f * s, ThighRight: -26f * s, KneeLeft: -(6f + 30f * MathF.Max(0f, -s)), KneeRight: -(6f + 30f * MathF.Max(0f, s)),
                    ArmLeft: -22f * s, ArmRight: 22f * s, ArmOut: 6f, LegOut: 0f, Lean: 3f, Nod: 0f, Drop: 0f, Bob: 0.25f * bounce);
            case FigurePose.Run:
                return new Joints(ThighLeft: 48f * s, ThighRight: -48f * s, KneeLeft: -(20f + 65f * MathF.Max(0f, -s)), KneeRight: -(20f + 65f * MathF.Max(0f, s)),
                    ArmLeft: 12f - 50f * s, ArmRight: 12f + 50f * s, ArmOut: 10f, LegOut: 0f, Lean: 12f, Nod: -4f, Drop: 0f, Bob: 0.6f * bounce);
            case FigurePose.Sit:
                return new Joints(ThighLeft: 90f, ThighRight: 90f, KneeLeft: -90f, KneeRight: -90f,
                    ArmLeft: 38f, ArmRight: 38f, ArmOut: 8f, LegOut: 4f, Lean: -4f, Nod: 6f, Drop: _rig.SitDrop, Bob: 0f);
            case FigurePose.Dead:
                return new Joints(ThighLeft: 0f, ThighRight: 0f, KneeLeft: -5f, KneeRight: -5f,
                    ArmLeft: 10f, ArmRight: 10f, ArmOut: 78f, LegOut: 12f, Lean: 0f, Nod: -25f, Drop: 0f, Bob: 0f);
            default:
                return new Joints(ThighLeft: 0f, ThighRight: 0f, KneeLeft: 0f, KneeRight: 0f,
                    ArmLeft: 2f * breath, ArmRight: 2f * breath, ArmOut: 6f + 1.5f * breath, LegOut: 2f, Lean: 0f, Nod: 1.5f * breath, Drop: 0f, Bob: 0f);
        }
    }

    private Joints Hop(FigurePose pose)
    {
        float lift = MathF.Abs(MathF.Sin(_phase));
        float height = pose switch { FigurePose.Walk => 1f, FigurePose.Run => 1.8f, _ => 0f };
        float kick = height > 0f ? -40f * lift : 0f;
        float limp = pose == FigurePose.Dead ? 60f : 0f;
        return new Joints(ThighLeft: kick, ThighRight: kick, KneeLeft: 0f, KneeRight: 0f, ArmLeft: -kick * 0.6f, ArmRight: -kick * 0.6f,
            ArmOut: limp, LegOut: limp * 0.5f, Lean: height > 0f ? -8f * lift : 0f, Nod: 0f, Drop: 0f, Bob: height * lift);
    }

    private void Apply(float breath)
    {
        FigureRig r = _rig;
        r.Body.LocalPosition = new Vector3(0f, _now.Bob - _now.Drop, 0f);
        _torso.Turn(r.Lean + _now.Lean, 0f);
        _head.Turn(_now.Nod, 0f);
        if (r.Chest is not null)
        {
            r.Chest.LocalScale = r.ChestScale * new Vector3(1f, 1f + 0.025f * breath, 1f);
        }
        _thighLeft.Turn(_now.ThighLeft, -_now.LegOut);
        _thighRight.Turn(_now.ThighRight, _now.LegOut);
        _kneeLeft.Turn(_now.KneeLeft, 0f);
        _kneeRight.Turn(_now.KneeRight, 0f);
        _armLeft.Turn(_now.ArmLeft, -_now.ArmOut);
        _armRight.Turn(_now.ArmRight, _now.ArmOut);
    }

    /// <summary>
    /// A joint of the rig (or none) and the angles it was last turned to. Turned again to the very same angles it is
    /// left as it is, the rotation being the same: standing, only the arms and the head breathe, and a crowd of
    /// figures would otherwise build every leg's rotation anew every frame.
    /// </summary>
    private sealed class TurnedJoint(Yume.Engine.Scenes.Transform? joint)
    {
        private bool _turned;
        private int _forwardBits;
        private int _outwardBits;

        public void Turn(float forward, float outward)
        {
            // Compared bit for bit, so that a zero turned to a negative zero still reaches the transform as before.
            int forwardBits = BitConverter.SingleToInt32Bits(forward);
            int outwardBits = BitConverter.SingleToInt32Bits(outward);
            if (joint is null || (_turned && forwardBits == _forwardBits && outwardBits == _outwardBits))
            {
                return;
            }
            _turned = true;
            _forwardBits = forwardBits;
            _outwardBits = outwardBits;
            joint.LocalRotation = FigureRig.Turn(forward, outward);
        }
    }

    /// <summary>Every angle of a pose (degrees) and the body's rise and drop (units).</summary>
    private readonly record struct Joints(float ThighLeft, float ThighRight, float KneeLeft, float KneeRight, float ArmLeft, float ArmRight,
        float ArmOut, float LegOut, float Lean, float Nod, float Drop, float Bob)
    {
        public static Joints Lerp(Joints a, Joints b, float t) => new(
            L(a.ThighLeft, b.ThighLeft, t), L(a.ThighRight, b.ThighRight, t), L(a.KneeLeft, b.KneeLeft, t), L(a.KneeRight, b.KneeRight, t),
            L(a.ArmLeft, b.ArmLeft, t), L(a.ArmRight, b.ArmRight, t), L(a.ArmOut, b.ArmOut, t), L(a.LegOut, b.LegOut, t),
            L(a.Lean, b.Lean, t), L(a.Nod, b.Nod, t), L(a.Drop, b.Drop, t), L(a.Bob, b.Bob, t));

        private static float L(float a, float b, float t) => a + (b - a) * t;
    }
}
