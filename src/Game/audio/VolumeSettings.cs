using Yume.Engine;

namespace Yume.Game.Audio;

/// <summary>
/// The player's music and sound-effect volumes, 0 to 100, kept in the settings store and applied to the
/// runtime's audio at once. A hand-edited value out of range is read as the nearest allowed one.
/// </summary>
public static class VolumeSettings
{
    public const string MusicKey = "OptionMusicVolume";
    public const string SoundKey = "OptionSoundVolume";
    public const int DefaultMusic = 80;
    public const int DefaultSound = 100;

    public static int Music(Runtime runtime) => Read(runtime, MusicKey, DefaultMusic);

    public static int Sound(Runtime runtime) => Read(runtime, SoundKey, DefaultSound);

    public static void SetMusic(Runtime runtime, int percent) => Write(runtime, MusicKey, percent);

    public static void SetSound(Runtime runtime, int percent) => Write(runtime, SoundKey, percent);

    /// <summary>Makes the runtime's audio follow the stored volumes (at start, and after every change).</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.MusicVolume = Music(runtime) / 100f;
        runtime.Audio.EffectsVolume = Sound(runtime) / 100f;
    }

    private static int Read(Runtime runtime, string key, int fallback) =>
        System.Math.Clamp(runtime.Settings.GetInt(key, fallback), 0, 100);

    private static void Write(Runtime runtime, string key, int percent)
    {
        runtime.Settings.SetInt(key, System.Math.Clamp(percent, 0, 100));
        runtime.Settings.Save();
        Apply(runtime);
    }
}
