namespace Yume.Engine.Audio.Synthesis;

/// <summary>What an instrument is asked to play: one note held for <see cref="Gate"/> samples.</summary>
public readonly record struct NoteRequest(int Pitch, float Velocity, int Gate, int SampleRate)
{
    public double Frequency => Synthesis.Pitch.Frequency(Pitch);
}

/// <summary>
/// Makes the sound of one note into a stereo pair of buffers that start at the note's start. Every
/// instrument starts from silence (no click) and fades to silence by the length it reports.
/// </summary>
public abstract class Instrument
{
    protected Instrument(string name) => Name = name;

    public string Name { get; }

    /// <summary>Drum kits read drum names ("kick", "hat") where other instruments read note names.</summary>
    public virtual bool IsDrumKit => false;

    /// <summary>Samples the note sounds for, release included.</summary>
    public abstract int Length(in NoteRequest note);

    /// <summary>Writes the note's sound into <paramref name="left"/> and <paramref name="right"/>, which arrive cleared and <see cref="Length"/> long.</summary>
    public abstract void Render(in NoteRequest note, Span<float> left, Span<float> right, ref NoiseSource noise);
}
