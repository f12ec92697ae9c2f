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
    private Joints _now;
    private float _phase;

    public FigureMotion(FigureRig rig) => _rig = rig;

    /// <summary>One frame: the stride advances by scaled seconds, the joints ease toward the pose by real ones.</summary>
    public void Step(FigurePose pose, float scaledSeconds, float realSeconds, float time)
    {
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
                _now = Joints.Lerp(_now, Target((FigurePose)p, time), _weights[p] / total);
            }
        }
        Apply(time);
    }

    /// <summary>Takes the pose at once, with no easing: a figure as the scene opens.</summary>
    public void Settle(FigurePose pose, float time)
    {
        Array.Clear(_weights);
        _weights[(int)pose] = 1f;
        _now = Target(pose, time);
        Apply(time);
    }

    private Joints Target(FigurePose pose, float time) => _rig.Hops ? Hop(pose) : Stride(pose, time);

    private Joints Stride(FigurePose pose, float time)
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
                float breath = MathF.Sin(time * MathF.Tau * 0.35f);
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

    private void Apply(float time)
    {
        FigureRig r = _rig;
        r.Body.LocalPosition = new Vector3(0f, _now.Bob - _now.Drop, 0f);
        if (r.Torso is not null)
        {
            r.Torso.LocalRotation = FigureRig.Turn(r.Lean + _now.Lean, 0f);
        }
        if (r.Head is not null)
        {
            r.Head.LocalRotation = FigureRig.Turn(_now.Nod, 0f);
        }
        if (r.Chest is not null)
        {
            float breath = 1f + 0.025f * MathF.Sin(time * MathF.Tau * 0.35f);
            r.Chest.LocalScale = r.ChestScale * new Vector3(1f, breath, 1f);
        }
        Turn(r.ThighLeft, _now.ThighLeft, -_now.LegOut);
        Turn(r.ThighRight, _now.ThighRight, _now.LegOut);
        Turn(r.KneeLeft, _now.KneeLeft, 0f);
        Turn(r.KneeRight, _now.KneeRight, 0f);
        Turn(r.ArmLeft, _now.ArmLeft, -_now.ArmOut);
        Turn(r.ArmRight, _now.ArmRight, _now.ArmOut);
    }

    private static void Turn(Yume.Engine.Scenes.Transform? joint, float forward, float outward)
    {
        if (joint is not null)
        {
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
