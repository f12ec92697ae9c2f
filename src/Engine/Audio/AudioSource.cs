using Yume.Engine.Scenes;

namespace Yume.Engine.Audio;

public enum AudioChannel
{
    Music,
    Effects,
}

/// <summary>
/// Plays one clip. Playback position runs on the engine's own playback clock in real time, so that
/// <see cref="IsPlaying"/> means the same with or without a sound device; a muted source keeps running silently.
/// </summary>
public sealed class AudioSource : Component
{
    public string Clip { get; set; } = "";

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume { get; set; } = 1f;

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>Plays from the start as soon as the source is first live in its scene.</summary>
    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    /// <summary>Counts calls of <see cref="Play"/>, so a backend can tell a restart from a continuation.</summary>
    public int PlayCount { get; private set; }

    protected internal override void OnFirstLive()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    /// <summary>Plays from the start (restarting if it already plays).</summary>
    public void Play()
    {
        Position = 0;
        IsPlaying = true;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Position = 0;
    }

    internal void Advance(double seconds, double clipLength)
    {
        if (!IsPlaying)
        {
            return;
        }
        Position += seconds;
        if (clipLength <= 0)
        {
            IsPlaying = Loop;
            Position = 0;
        }
        else if (Position >= clipLength)
        {
            if (Loop)
            {
                Position %= clipLength;
            }
            else
            {
                IsPlaying = false;
                Position = 0;
            }
        }
    }
}
