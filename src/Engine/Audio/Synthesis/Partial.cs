namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// One sine component of a tone: its frequency as a multiple of the note's, its share of the tone and the
/// time it takes to die away by 60 dB (infinite for a held tone).
/// </summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds = double.PositiveInfinity);
