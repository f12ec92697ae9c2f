/*
 * Checks the music files the audio library keeps once its DiskFolder is set: a piece is rendered
 * to a file, read back from it, remade when the file is too short, and cleared of older files.
 * Played gets the samples through a fresh host each time and then makes the library let go of
 * them, so the next call has to go back to the folder. MadeOnce builds on it to get the path of
 * the one file left.
 */
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Content;
using Yume.Game.Audio;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Audio;

public sealed class MusicFilesTests
{
    [Fact]
    public void A_piece_made_for_a_sound_device_is_played_from_its_file_and_sounds_as_the_piece_made_in_memory()
    {
        using var host = GameHost.Create();
        string folder = Path.Combine(host.DataDir, GameAudio.Folder);
        AudioLibrary library = host.Runtime.Audio.Library;
        // Set before the first Get, as a piece that was already made in memory would leave no file
        // to check.
        library.DiskFolder = folder;

        AudioClip clip = library.Get(Tracks.EventMemory)!;

        string file = Assert.Single(Directory.GetFiles(folder));
        Assert.StartsWith(Tracks.EventMemory, Path.GetFileName(file), StringComparison.Ordinal);
        Assert.Equal(ScoreRenderer.Render(ReadScore(Tracks.EventMemory)).Samples.ToArray(), clip.Samples.ToArray());
        // Played a part at a time, across the loop's seam as a voice reads it.
        var part = new short[6];
        // The offset counts samples, not frames, so with two channels FrameCount * 2 - 2 is where
        // the last frame starts. The six samples are that frame followed by the first two frames
        // of the loop.
        clip.Read(clip.FrameCount * 2 - 2, part.AsSpan(0, 2));
        clip.Read(0, part.AsSpan(2));
        Assert.Equal(clip.Samples[^2..].ToArray().Concat(clip.Samples[..4].ToArray()), part);
    }

    [Fact]
    public void A_piece_whose_file_is_there_is_read_from_it_and_not_made_again_unless_the_file_is_cut_short_and_files_of_old_scores_go()
    {
        string folder = Directory.CreateTempSubdirectory("yume-music-").FullName;
        try
        {
            // It starts with the piece's own name and differs only in the rest, which marks it as
            // an older file of the same piece.
            string stale = Path.Combine(folder, Tracks.EventSadness + "-32000-0FF1CE.pcm");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(stale, new byte[4]); // the piece from a score it no longer has
            string file = MadeOnce(folder);
            Assert.False(File.Exists(stale));
            long size = new FileInfo(file).Length;
            // The length stays right and only the content changes. Two bytes of 7 read as 0x0707
            // in either byte order, so that value shows the file was read and not rendered again.
            File.WriteAllBytes(file, Enumerable.Repeat((byte)7, (int)size).ToArray());
            Assert.All(Played(folder).Take(100).ToArray(), s => Assert.Equal(0x0707, s));

            // Half the size and all zeros: a sample that is neither 0 nor 0x0707 can then only
            // come from a new rendering.
            File.WriteAllBytes(file, new byte[size / 2]);
            short[] remade = Played(folder);
            Assert.Equal(size, remade.Length * 2L);
            Assert.Equal(size, new FileInfo(file).Length);
            Assert.Contains(remade, s => s is not 0x0707 and not 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The piece's samples as a fresh runtime playing from the folder gets them (the last let it go).</summary>
    private static short[] Played(string folder)
    {
        using var host = GameHost.Create();
        AudioLibrary library = host.Runtime.Audio.Library;
        library.DiskFolder = folder;
        short[] samples = library.Get(Tracks.EventSadness)!.Samples.ToArray();
        // Keeping no names releases the clip, which would otherwise be shared with the next host
        // in this process. The samples are copied out first.
        library.Keep(Array.Empty<string>());
        return samples;
    }

    private static string MadeOnce(string folder)
    {
        Played(folder);
        return Assert.Single(Directory.GetFiles(folder));
    }

    private static Score ReadScore(string name)
    {
        string path = $"{GameAudio.Folder}/{name}{GameAudio.Extension}";
        return ScoreParser.Parse(name, DirectoryContentSource.FindDefault().ReadText(path)!, path);
    }
}
