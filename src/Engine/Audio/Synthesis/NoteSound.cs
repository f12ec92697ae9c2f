namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// A note being played: what rings is held as where its oscillators, envelope and filters stand, not as samples,
/// so a long note costs no more to hold than a short one. Its blocks join up into exactly the note made whole.
/// </summary>
public abstract class NoteSound
{
    /// <summary>Writes the note's next samples into <paramref name="left"/> and <paramref name="right"/>, which arrive cleared.</summary>
    public abstract void Next(Span<float> left, Span<float> right);
}
