using Yume.Engine.Audio;

namespace Yume.Game.Tests.Audio;

/// <summary>Writes a clip as a 16-bit WAV file, to listen to a render or draw its spectrogram.</summary>
internal static class WavFile
{
    /// <summary>Set to a folder to keep a WAV of every clip the audio tests render.</summary>
    public const string FolderVariable = "YUME_AUDIO_WAV_DIR";

    public static void WriteIfAsked(AudioClip clip)
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }
        Directory.CreateDirectory(folder);
        using var writer = new BinaryWriter(File.Create(Path.Combine(folder, clip.Name + ".wav")));
        int dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in clip.Samples)
        {
            writer.Write(sample);
        }
    }
}
