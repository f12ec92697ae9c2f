namespace Yume.Engine.Audio.Synthesis;

/// <summary>One note (or drum hit) of a voice, placed in quarter-note beats from the start of the piece.</summary>
public readonly record struct ScoreNote(double StartBeat, double Beats, int Pitch, float Velocity);

/// <summary>How loud the finished clip is made: its average level (music) or its loudest sample (short effects).</summary>
public enum LevelKind
{
    Rms,
    Peak,
}

/// <summary>The shared room every voice sends into.</summary>
public sealed record ReverbSettings(double DecaySeconds = 2.4, double Size = 1.0, double Damping = 0.4, double Wet = 0.3);

/// <summary>One line of the band: an instrument, its place in the stereo field and the notes it plays.</summary>
public sealed record ScoreVoice(
    string Name,
    Instrument Instrument,
    IReadOnlyList<ScoreNote> Notes,
    float Volume = 0.7f,
    float Pan = 0f,
    float ReverbSend = 0.3f,
    double Gate = 1.0,
    double EchoBeats = 0,
    float EchoFeedback = 0.35f);

/// <summary>
/// A piece as parsed from its score: tempo in quarter notes per minute, bar length in quarter beats,
/// the number of bars it lasts (the loop length when it loops), and its voices.
/// </summary>
public sealed record Score(
    string Name,
    double Tempo,
    double BarBeats,
    int Bars,
    bool Loop,
    LevelKind LevelKind,
    double LevelDb,
    ReverbSettings Reverb,
    IReadOnlyList<ScoreVoice> Voices)
{
    public double LengthBeats => BarBeats * Bars;

    public double SecondsPerBeat => 60.0 / Tempo;

    public double LengthSeconds => LengthBeats * SecondsPerBeat;
}
