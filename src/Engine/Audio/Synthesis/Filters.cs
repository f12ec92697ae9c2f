namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A state-variable filter in its zero-delay form (stable at any cutoff), giving low-, band- and high-pass
/// outputs from one step. Cutoff and resonance may change per sample for sweeps.
/// </summary>
public struct StateVariableFilter
{
    private double _ic1;
    private double _ic2;
    private double _g;
    private double _k;
    private double _a1;
    private double _a2;
    private double _a3;

    public StateVariableFilter(double cutoffHz, double q, int sampleRate) : this() => Tune(cutoffHz, q, sampleRate);

    public double Low { get; private set; }

    public double Band { get; private set; }

    public double High { get; private set; }

    public void Tune(double cutoffHz, double q, int sampleRate)
    {
        double nyquistSafe = System.Math.Min(cutoffHz, sampleRate * 0.49);
        _g = System.Math.Tan(System.Math.PI * nyquistSafe / sampleRate);
        _k = 1.0 / q;
        _a1 = 1.0 / (1.0 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    public void Step(double input)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - _k * v1 - v2;
    }
}

/// <summary>A one-pole low-pass: the gentlest smoothing, for damping and rumble.</summary>
public struct OnePoleLowPass
{
    private readonly double _coefficient;
    private double _state;

    public OnePoleLowPass(double cutoffHz, int sampleRate) =>
        _coefficient = 1.0 - System.Math.Exp(-2 * System.Math.PI * cutoffHz / sampleRate);

    public double Step(double input) => _state += _coefficient * (input - _state);
}
