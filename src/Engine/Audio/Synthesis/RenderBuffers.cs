namespace Yume.Engine.Audio.Synthesis;

/// <summary>
/// The working buffers of a render (the two sides, the room's input, a voice's echoes, one note's sound),
/// kept from one render to the next on the same thread: preparing many pieces then leaves no trail of
/// large garbage, and nothing stays behind in shared pools once the buffers are dropped. Each buffer may
/// be longer than asked for; only the asked-for part is cleared and used.
/// </summary>
public sealed class RenderBuffers
{
    private float[] _left = Array.Empty<float>();
    private float[] _right = Array.Empty<float>();
    private float[] _send = Array.Empty<float>();
    private float[] _echo = Array.Empty<float>();
    private float[] _noteLeft = Array.Empty<float>();
    private float[] _noteRight = Array.Empty<float>();

    internal float[] Left(int length) => Take(ref _left, length);

    internal float[] Right(int length) => Take(ref _right, length);

    internal float[] Send(int length) => Take(ref _send, length);

    internal float[] Echo(int length) => Take(ref _echo, length);

    internal Span<float> NoteLeft(int length) => Take(ref _noteLeft, length).AsSpan(0, length);

    internal Span<float> NoteRight(int length) => Take(ref _noteRight, length).AsSpan(0, length);

    private static float[] Take(ref float[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new float[length];
        }
        else
        {
            Array.Clear(buffer, 0, length);
        }
        return buffer;
    }
}
