namespace Yume.Bench;

/// <summary>
/// A sound device for a machine without one: ALSA's null device, which takes the samples and drops them. Without
/// it the game finds no device under a virtual display and plays silent, making none of the music its memory is
/// measured with.
/// </summary>
internal static class NullSoundDevice
{
    private const string SystemConfig = "/usr/share/alsa/alsa.conf";

    /// <summary>Points the child at ALSA's null device; false when this machine has no ALSA to point.</summary>
    public static bool Use(System.Diagnostics.ProcessStartInfo child)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists(SystemConfig))
        {
            return false;
        }
        string config = Path.Combine(Path.GetTempPath(), "yume-bench-null-sound.conf");
        File.WriteAllText(config, $"<{SystemConfig}>\npcm.!default {{ type null }}\nctl.!default {{ type hw card 0 }}\n");
        child.Environment["ALSA_CONFIG_PATH"] = config;
        return true;
    }
}
