/*
 * Checks that a note's samples do not depend on how many are asked for at a time. Notes pairs each
 * instrument with pitches, and the test renders every pair once whole and then in blocks of
 * several sizes, comparing both channels exactly. Made does each rendering from a newly started
 * sound.
 */
using Yume.Engine.Audio.Synthesis;

namespace Yume.Engine.Tests.Audio.Synthesis;

public sealed class InstrumentTests
{
    private const int Rate = 16000;

    public static TheoryData<string, int> Notes()
    {
        var notes = new TheoryData<string, int>();
        foreach (string name in Instruments.Names)
        {
            // A drum kit is tried at each pitch it names, other instruments at one low and one
            // higher pitch.
            IEnumerable<int> pitches = Instruments.Find(name)!.IsDrumKit ? DrumKit.Names.Values : new[] { 36, 67 };
            foreach (int pitch in pitches)
            {
                notes.Add(name, pitch);
            }
        }
        return notes;
    }

    [Theory]
    [MemberData(nameof(Notes))]
    public void A_note_made_in_blocks_of_any_size_is_the_note_made_at_once(string name, int pitch)
    {
        Instrument instrument = Instruments.Find(name)!;
        // Released after an odd number of samples, so that the envelope's fours straddle the blocks' edges.
        var note = new NoteRequest(pitch, 0.8f, Rate / 3 + 3, Rate);
        int length = instrument.Length(note);
        (float[] left, float[] right) = Made(instrument, note, length, length);
        // Silence would match itself at any block size, so the note must sound for the comparison
        // to mean anything.
        Assert.Contains(left, s => s != 0);
        foreach (int block in new[] { 1, 3, 998, 4093 })
        {
            (float[] l, float[] r) = Made(instrument, note, length, block);
            Assert.Equal(left, l);
            Assert.Equal(right, r);
        }
    }

    private static (float[] Left, float[] Right) Made(Instrument instrument, in NoteRequest note, int length, int block)
    {
        var left = new float[length];
        var right = new float[length];
        // The same seed each time: noise that differed between renderings would break the exact
        // comparison.
        var noise = new NoiseSource(11);
        NoteSound sound = instrument.Start(note, ref noise);
        for (int from = 0; from < length; from += block)
        {
            // The last block is cut to what remains: a length of 10 in blocks of 3 ends with 1.
            int count = System.Math.Min(block, length - from);
            sound.Next(left.AsSpan(from, count), right.AsSpan(from, count));
        }
        return (left, right);
    }
}
