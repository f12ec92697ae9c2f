using System.Numerics;
using Yume.Engine.Math;
using Yume.Engine.Scenes;

namespace Yume.Game.Scenes.Title;

/// <summary>
/// Keeps the title's town from standing quite still: the object turns a little and rises a little about where
/// the scene placed it, and back, once every <see cref="period"/> seconds.
/// </summary>
public sealed class GentleSway : Behaviour
{
    private Vector3 turn;
    private float rise;
    private float period = 20f;
    private float phase;
    private Vector3 _position;
    private Quaternion _rotation;

    protected override void OnStart()
    {
        _position = Transform.LocalPosition;
        _rotation = Transform.LocalRotation;
    }

    protected override void FrameStep()
    {
        float wave = MathF.Sin((float)(Runtime.Time.UnscaledTime / period + phase) * MathF.Tau);
        Transform.LocalPosition = _position + new Vector3(0f, rise * wave, 0f);
        Transform.LocalRotation = _rotation * Rotations.FromEulerDegrees(turn * wave);
    }
}
