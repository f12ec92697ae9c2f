using Yume.Engine.Memory;

namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// The working buffers of a render (the two sides, the room's input, a voice's echoes, one note's sound), kept
/// from one render to the next on the same thread and outside the collector's heap: preparing many pieces then
/// leaves no large garbage behind, and nothing stays once the buffers are disposed. Each buffer may be longer
/// than asked for; only the asked-for part is cleared and handed out.
/// </summary>
public sealed class RenderBuffers : IDisposable
{
    private NativeBuffer<float>? _left;
    private NativeBuffer<float>? _right;
    private NativeBuffer<float>? _send;
    private NativeBuffer<float>? _echo;
    private NativeBuffer<float>? _echoOdd;
    private NativeBuffer<float>? _echoEven;
    private NativeBuffer<float>? _noteLeft;
    private NativeBuffer<float>? _noteRight;

    internal Span<float> Left(int length) => Take(ref _left, length);

    internal Span<float> Right(int length) => Take(ref _right, length);

    internal Span<float> Send(int length) => Take(ref _send, length);

    internal Span<float> Echo(int length) => Take(ref _echo, length);

    /// <summary>The echoes of a voice's last delay that come from one side, and from the other.</summary>
    internal Span<float> EchoOdd(int length) => Take(ref _echoOdd, length);

    internal Span<float> EchoEven(int length) => Take(ref _echoEven, length);

    internal Span<float> NoteLeft(int length) => Take(ref _noteLeft, length);

    internal Span<float> NoteRight(int length) => Take(ref _noteRight, length);

    public void Dispose()
    {
        _left?.Dispose();
        _right?.Dispose();
        _send?.Dispose();
        _echo?.Dispose();
        _echoOdd?.Dispose();
        _echoEven?.Dispose();
        _noteLeft?.Dispose();
        _noteRight?.Dispose();
    }

    private static Span<float> Take(ref NativeBuffer<float>? buffer, int length)
    {
        if (buffer is null || buffer.Length < length)
        {
            buffer?.Dispose();
            buffer = new NativeBuffer<float>(length);
            return buffer.Span;
        }
        Span<float> part = buffer.Span[..length];
        part.Clear();
        return part;
    }
}
