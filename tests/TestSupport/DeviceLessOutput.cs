using Yume.Engine.Audio;

namespace Yume.Testing;

/// <summary>A sound output that plays nothing: makes a headless runtime behave as if a sound device listened.</summary>
public sealed class DeviceLessOutput : IAudioOutput
{
    public void Sync(IReadOnlyList<AudioSource> sources, AudioSystem system)
    {
    }

    public void StopAll()
    {
    }
}
