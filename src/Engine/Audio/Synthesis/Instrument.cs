namespace Yume.Engine.Audio.Synthesis;

/// <summary>What an instrument is asked to play: one note held for <see cref="Gate"/> samples.</summary>
public readonly record struct NoteRequest(int Pitch, float Velocity, int Gate, int SampleRate)
{
    public double Frequency => Synthesis.Pitch.Frequency(Pitch);
}

/// <summary>
/// Makes the sound of one note, from the note's start, a block at a time. Every instrument starts from silence
/// (no click) and fades to silence by the length it reports.
/// </summary>
public abstract class Instrument
{
    protected Instrument(string name) => Name = name;

    public string Name { get; }

    /// <summary>Drum kits read drum names ("kick", "hat") where other instruments read note names.</summary>
    public virtual bool IsDrumKit => false;

    /// <summary>Samples the note sounds for, release included.</summary>
    public abstract int Length(in NoteRequest note);

    /// <summary>
    /// Begins the note. Its noise comes from <paramref name="noise"/>, which is left where the note's last draw leaves
    /// it, so notes begun one after another draw the same noise however their blocks are interleaved.
    /// </summary>
    public abstract NoteSound Start(in NoteRequest note, ref NoiseSource noise);
}
