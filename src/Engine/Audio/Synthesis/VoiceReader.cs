/*
 * Walks a voice's tokens once from left to right and builds its list of notes, with times in
 * beats. Run picks a handler for each token and gets back the index to go on from; Repeat calls
 * Run again on the tokens inside its brackets. Whatever takes up time goes through Advance, which
 * moves the shared position and stops at the end of the piece. Position, duration, loudness and
 * the last notes sounded carry over from token to token, so a reader serves one voice and one call
 * to Read.
 */
using System.Globalization;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>Turns one voice's words into notes, keeping the current duration and loudness as a player would.</summary>
internal sealed class VoiceReader
{
    /// <summary>
    /// Slack for rounding when fractional beats are added up; counted in beats for the length of
    /// the piece and in bars for bar lines.
    /// </summary>
    private const double Tolerance = 1e-6;

    private static readonly Dictionary<string, float> Dynamics = new(StringComparer.Ordinal)
    {
        ["pp"] = 0.3f,
        ["p"] = 0.45f,
        ["mp"] = 0.6f,
        ["mf"] = 0.75f,
        ["f"] = 0.9f,
        ["ff"] = 1f,
    };

    private readonly VoiceHeader _voice;
    private readonly Header _header;
    private readonly string _file;
    private readonly List<ScoreNote> _notes = new();
    /// <summary>
    /// Indices into _notes of the note or chord that '~' would lengthen; empty at the start and
    /// after a rest.
    /// </summary>
    private readonly List<int> _lastSounding = new();
    private List<Token> _tokens = new();
    private double _position;
    private double _duration = 1;
    private float _velocity = Dynamics["mf"];

    public VoiceReader(VoiceHeader voice, Header header, string file)
    {
        _voice = voice;
        _header = header;
        _file = file;
    }

    public ScoreVoice Read(List<Token> tokens)
    {
        _tokens = tokens;
        Run(0, tokens.Count);
        double expected = _header.Bars * _header.BarBeats;
        // Advance has already thrown if the voice ran over, so this catches one that stops short.
        if (System.Math.Abs(_position - expected) > Tolerance)
        {
            throw new ScoreFormatException(_file, _voice.Line, string.Create(CultureInfo.InvariantCulture,
                $"Voice '{_voice.Name}' lasts {_position:0.###} beats, but {_header.Bars} bars of {_header.BarBeats:0.###} beats make {expected:0.###}."));
        }
        return new ScoreVoice(_voice.Name, _voice.Instrument, _notes, _voice.Volume, _voice.Pan, _voice.Reverb, _voice.Gate, _voice.EchoBeats, _voice.EchoFeedback);
    }

    /// <summary>
    /// Plays the tokens from the first index up to but not including the second. Nothing is reset
    /// on entry, so a second pass through a repeat starts with the duration and loudness the first
    /// one left.
    /// </summary>
    private void Run(int from, int to)
    {
        int i = from;
        while (i < to)
        {
            Token token = _tokens[i];
            switch (token.Text)
            {
                case "|":
                    CheckBar(token);
                    i++;
                    break;
                case "(":
                    i = Repeat(i, to);
                    break;
                case "[":
                    i = Chord(i, to);
                    break;
                case "r":
                    // Forgetting the last notes makes a '~' straight after a rest an error.
                    i = Advance(i + 1, to, () => _lastSounding.Clear());
                    break;
                case "~":
                    i = Hold(token, i + 1, to);
                    break;
                default:
                    // Loudness is looked up before pitch, so a word such as "f" is never taken for
                    // a note or drum. Case counts.
                    if (Dynamics.TryGetValue(token.Text, out float velocity))
                    {
                        _velocity = velocity;
                        i++;
                    }
                    else
                    {
                        int pitch = PitchOf(token);
                        i = Advance(i + 1, to, () => Sound(new[] { pitch }));
                    }
                    break;
            }
        }
    }

    /// <summary>Reads an optional duration at <paramref name="i"/>, then lets the note (or rest) take it.</summary>
    private int Advance(int i, int to, Action sound)
    {
        if (i < to && Duration.TryParse(_tokens[i].Text) is { } beats)
        {
            _duration = beats;
            i++;
        }
        // The order matters: the callback reads the new duration and the position before it moves,
        // so a note starts where the previous one ended.
        sound();
        _position += _duration;
        // Stopping here names the line where the voice overruns (and a mistyped repeat count cannot run away).
        if (_position > _header.Bars * _header.BarBeats + Tolerance)
        {
            // The token before i is the last one used: the duration if there was one, otherwise
            // the note, rest, hold or closing bracket.
            throw new ScoreFormatException(_file, _tokens[i - 1].Line, string.Create(CultureInfo.InvariantCulture,
                $"Voice '{_voice.Name}' runs past the end of the piece ({_header.Bars} bars) here."));
        }
        return i;
    }

    private void Sound(IReadOnlyList<int> pitches)
    {
        _lastSounding.Clear();
        foreach (int pitch in pitches)
        {
            _lastSounding.Add(_notes.Count);
            _notes.Add(new ScoreNote(_position, _duration, pitch, _velocity));
        }
    }

    /// <summary>
    /// Lengthens the last note or chord instead of adding a new one. A 1-beat note followed by '~'
    /// with 2 beats becomes 3 beats long, and 2 beats is then the current duration. The indices are
    /// kept, so several holds in a row, even across a bar line, add to the same notes.
    /// </summary>
    private int Hold(Token token, int i, int to)
    {
        if (_lastSounding.Count == 0)
        {
            throw new ScoreFormatException(_file, token.Line, "'~' holds the previous note longer, but there is none to hold.");
        }
        return Advance(i, to, () =>
        {
            foreach (int index in _lastSounding)
            {
                _notes[index] = _notes[index] with { Beats = _notes[index].Beats + _duration };
            }
        });
    }

    /// <summary>
    /// All the pitches share one start, duration and loudness, and time advances once for the whole
    /// chord.
    /// </summary>
    private int Chord(int open, int to)
    {
        var pitches = new List<int>();
        int i = open + 1;
        for (; i < to && _tokens[i].Text != "]"; i++)
        {
            pitches.Add(PitchOf(_tokens[i]));
        }
        // Reaching the end of the range means no ']' was found; inside a repeat, that range ends
        // at the repeat's own bracket.
        if (i == to || pitches.Count == 0)
        {
            throw new ScoreFormatException(_file, _tokens[open].Line, "A chord is written [C4 E4 G4], with its notes inside the brackets.");
        }
        return Advance(i + 1, to, () => Sound(pitches));
    }

    /// <summary>
    /// Finds the matching bracket by depth, then runs the inside count times. In "( C4 ( D4 )x2
    /// )x3" the depth goes 1, 1, 2, 2, 1, 0, so the outer group closes at ")x3" and the inner one
    /// is handled by the nested Run, giving D4 six times.
    /// </summary>
    private int Repeat(int open, int to)
    {
        int depth = 0;
        for (int close = open; close < to; close++)
        {
            string text = _tokens[close].Text;
            depth += text == "(" ? 1 : text.StartsWith(')') ? -1 : 0;
            if (depth == 0)
            {
                int next = close + 1;
                // The count may be joined to the bracket, ")x4", or be the next word, ") x4"; the
                // second form uses one more token, which the return below allows for.
                string countText = text.Length > 1 ? text[1..] : next < to ? _tokens[next].Text : "";
                if (!countText.StartsWith('x') || !int.TryParse(countText[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                {
                    throw new ScoreFormatException(_file, _tokens[close].Line, "A repeat ends with ')x' and a count, as in ( C4 D4 )x4.");
                }
                for (int n = 0; n < count; n++)
                {
                    Run(open + 1, close);
                }
                return text.Length > 1 ? next : next + 1;
            }
        }
        throw new ScoreFormatException(_file, _tokens[open].Line, "This '(' is never closed.");
    }

    /// <summary>
    /// A bar line takes no time; it only checks that the position is a whole number of bars. With
    /// 4-beat bars, position 6 gives 1.5 bars and is reported as 2 beats into bar 2. Rounding to
    /// the nearest bar accepts sums that land slightly under as well as over.
    /// </summary>
    private void CheckBar(Token token)
    {
        double bars = _position / _header.BarBeats;
        if (System.Math.Abs(bars - System.Math.Round(bars)) > Tolerance)
        {
            throw new ScoreFormatException(_file, token.Line, string.Create(CultureInfo.InvariantCulture,
                $"Voice '{_voice.Name}': this bar line falls {(bars - System.Math.Floor(bars)) * _header.BarBeats:0.###} beats into bar {System.Math.Floor(bars) + 1}; bars hold {_header.BarBeats:0.###} beats."));
        }
    }

    private int PitchOf(Token token)
    {
        // Drum names map straight to their numbers, and transpose does not move them.
        if (_voice.Instrument.IsDrumKit)
        {
            return DrumKit.Names.TryGetValue(token.Text, out int drum)
                ? drum
                : throw new ScoreFormatException(_file, token.Line, $"'{token.Text}' is not a drum; drums: {string.Join(", ", DrumKit.Names.Keys)}.");
        }
        if (Pitch.TryParse(token.Text) is { } midi)
        {
            int moved = midi + _voice.Transpose;
            // The range is checked after transposing, so a valid written note can still be
            // refused.
            return moved is >= 0 and <= 127 ? moved : throw new ScoreFormatException(_file, token.Line, $"'{token.Text}' moved by {_voice.Transpose} semitones leaves the range of notes.");
        }
        throw new ScoreFormatException(_file, token.Line,
            $"'{token.Text}' is not a note (like C4, F#3, Bb2), a rest 'r', a hold '~', a duration (w h q e s t), a loudness (pp p mp mf f ff) or '|', '[', ']', '(', ')x2'.");
    }
}
