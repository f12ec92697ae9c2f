using System.Runtime.Intrinsics;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// An envelope laid over one note's sound a block at a time. It keeps where in the note it stands and each fade's
/// level, so every sample is shaped by exactly the level it would get were the note shaped whole.
/// </summary>
public struct EnvelopeRun
{
    private readonly int _attack;
    private readonly int _attackEnd;
    private readonly int _length;
    private Fade _decay;
    private Fade _release;
    private int _at;

    public EnvelopeRun(Envelope envelope, int gate, int length, int sampleRate)
    {
        _length = length;
        _attack = System.Math.Max(1, (int)(envelope.Attack * sampleRate));
        _attackEnd = System.Math.Min(System.Math.Min(_attack, gate), length);
        int heldEnd = System.Math.Min(gate, length);
        float level = _attackEnd / (float)_attack;
        float sustain = (float)envelope.Sustain;
        _decay = new Fade(_attackEnd, System.Math.Max(_attackEnd, heldEnd), (float)(1.0 - envelope.Sustain), (float)Decay.PerSample(envelope.Decay, sampleRate), sustain);
        if (heldEnd > _attackEnd)
        {
            level = sustain + _decay.EndLevel();
        }
        // A note shorter than its attack releases from where it got to, without a jump.
        _release = new Fade(heldEnd, length, level, (float)Decay.PerSample(envelope.Release, sampleRate), 0);
        _at = 0;
    }

    /// <summary>Shapes the note's next samples in place.</summary>
    public void Apply(Span<float> left, Span<float> right)
    {
        int count = System.Math.Min(System.Math.Min(left.Length, right.Length), _length - _at);
        for (int i = 0; i < count && _at + i < _attackEnd; i++)
        {
            float level = (_at + i + 1) / (float)_attack;
            left[i] *= level;
            right[i] *= level;
        }
        _decay.Apply(left[..count], right[..count], _at);
        _release.Apply(left[..count], right[..count], _at);
        _at += count;
    }

    /// <summary>
    /// Samples <c>from</c> to <c>to</c> of the note multiplied by floor + level·factor^n: four samples at a time, each
    /// four from <c>from</c> on taking their levels from one, so that the multiplications do not wait on each other.
    /// </summary>
    private struct Fade
    {
        private readonly int _from;
        private readonly int _to;
        private readonly int _groupsEnd;
        private readonly float _factor;
        private readonly float _factor4;
        private readonly float _floor;
        private readonly Vector128<float> _steps;
        private float _level;

        public Fade(int from, int to, float level, float factor, float floor)
        {
            _from = from;
            _to = to;
            _groupsEnd = from + (to - from) / 4 * 4;
            _factor = factor;
            _steps = Vector128.Create(factor, factor * factor, factor * factor * factor, factor * factor * factor * factor);
            _factor4 = _steps.GetElement(3);
            _floor = floor;
            _level = level;
        }

        /// <summary>The level once the whole fade is through, where the next part of the envelope begins.</summary>
        public readonly float EndLevel()
        {
            float level = _level;
            for (int i = _from; i < _groupsEnd; i += 4)
            {
                level *= _factor4;
            }
            for (int i = _groupsEnd; i < _to; i++)
            {
                level *= _factor;
            }
            return level;
        }

        /// <summary>Shapes the part of the fade that falls in a run of samples beginning at sample <paramref name="at"/> of the note.</summary>
        public void Apply(Span<float> left, Span<float> right, int at)
        {
            int end = System.Math.Min(_to, at + left.Length);
            int groupsEnd = System.Math.Min(_groupsEnd, end);
            int n = System.Math.Max(_from, at);
            var floor = Vector128.Create(_floor);
            while (n < groupsEnd)
            {
                int lane = (n - _from) & 3;
                int i = n - at;
                if (lane == 0 && n + 4 <= groupsEnd)
                {
                    Vector128<float> levels = _steps * _level + floor;
                    (Vector128.Create(left.Slice(i, 4)) * levels).CopyTo(left.Slice(i, 4));
                    (Vector128.Create(right.Slice(i, 4)) * levels).CopyTo(right.Slice(i, 4));
                    _level *= _factor4;
                    n += 4;
                    continue;
                }
                // A four cut by the block's edge: the same levels, one at a time.
                float level = _steps.GetElement(lane) * _level + _floor;
                left[i] *= level;
                right[i] *= level;
                if (lane == 3)
                {
                    _level *= _factor4;
                }
                n++;
            }
            for (; n < end; n++)
            {
                _level *= _factor;
                left[n - at] *= _floor + _level;
                right[n - at] *= _floor + _level;
            }
        }
    }
}
