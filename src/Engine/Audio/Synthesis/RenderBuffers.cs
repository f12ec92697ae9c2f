using Yume.Engine.Memory;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// The working buffers of renders (a block of the mix, a voice's echoes, the sound of each note still ringing),
/// lent out and given back, kept from one render to the next on the same thread and outside the collector's heap:
/// preparing many pieces then leaves no garbage behind, and nothing stays once the buffers are disposed. A buffer
/// lent may be longer than asked for; only the asked-for part is cleared, and only that is used.
/// </summary>
public sealed class RenderBuffers : IDisposable
{
    private readonly List<NativeBuffer<float>> _free = new();
    private readonly List<NativeBuffer<float>> _lent = new();

    /// <param name="blockFrames">How many samples a render mixes at a time (made even): the block changes no sample,
    /// only how much is held at once and how often the mix steps from voice to voice.</param>
    public RenderBuffers(int blockFrames = 4096)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(blockFrames, 1);
        BlockFrames = blockFrames + (blockFrames & 1);
    }

    public int BlockFrames { get; }

    /// <summary>A buffer of at least <paramref name="length"/> items, the first <paramref name="length"/> of them zero.</summary>
    internal NativeBuffer<float> Lend(int length)
    {
        int best = -1;
        for (int i = 0; i < _free.Count; i++)
        {
            if (_free[i].Length >= length && (best < 0 || _free[i].Length < _free[best].Length))
            {
                best = i;
            }
        }
        NativeBuffer<float> buffer;
        if (best < 0)
        {
            // None fits: one too short goes, so that the pool holds no more buffers than are ever lent at once.
            if (_free.Count > 0)
            {
                _free[^1].Dispose();
                _free.RemoveAt(_free.Count - 1);
            }
            buffer = new NativeBuffer<float>(length);
        }
        else
        {
            buffer = _free[best];
            _free.RemoveAt(best);
            buffer.Span[..length].Clear();
        }
        _lent.Add(buffer);
        return buffer;
    }

    internal void GiveBack(NativeBuffer<float> buffer)
    {
        if (_lent.Remove(buffer))
        {
            _free.Add(buffer);
        }
    }

    public void Dispose()
    {
        foreach (NativeBuffer<float> buffer in _free.Concat(_lent))
        {
            buffer.Dispose();
        }
        _free.Clear();
        _lent.Clear();
    }
}
