using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Yume.Engine;
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Platform;

namespace Yume.Game.Audio;

/// <summary>
/// Registers every piece of music and every sound effect with the runtime's audio library, starts
/// rendering them in the background, and applies the player's volumes. Scores are read and checked now
/// (it takes milliseconds), so start-up never waits for the synthesiser.
/// </summary>
public static class GameAudio
{
    public const string Folder = "music";
    public const string Extension = ".score";

    public static void Install(Runtime runtime)
    {
        // Clips are prepared in the order they are registered: the title's music first, then the streets',
        // so that the first scenes never wait for the synthesiser.
        foreach ((Score score, string text) in ReadScores(runtime).OrderBy(s => NeedOrder(s.Score.Name)))
        {
            string key = $"{score.Name}:{ScoreRenderer.DefaultSampleRate}:{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))}";
            runtime.Audio.Library.Register(score.Name, () => ClipCache.Get(key, () => ScoreRenderer.Render(score)));
        }
        runtime.Audio.Library.Register(Sounds.Cry, () => ClipCache.Get(Sounds.Cry, CryEffect.Make));
        runtime.Audio.Library.Register(Sounds.Train, () => ClipCache.Get(Sounds.Train, TrainEffect.Make));
        runtime.Audio.Library.Register(Sounds.Step, () => ClipCache.Get(Sounds.Step, StepEffect.Make));
        PrepareInBackground(runtime.Audio.Library);
        VolumeSettings.Apply(runtime);
    }

    /// <summary>
    /// Renders every clip on two background threads, taking them in registration order, so that all the
    /// music is ready in about half the time one thread would need; no more than two, because each render
    /// briefly holds buffers several times the size of its clip.
    /// </summary>
    private static void PrepareInBackground(AudioLibrary library)
    {
        var names = Partitioner.Create(library.Names, EnumerablePartitionerOptions.NoBuffering);
        var options = new ParallelOptions { MaxDegreeOfParallelism = System.Math.Clamp(Environment.ProcessorCount - 1, 1, 2) };
        _ = Task.Run(() => Parallel.ForEach(names, options, name => library.Get(name)));
    }

    private static int NeedOrder(string name)
    {
        int index = Tracks.All.ToList().IndexOf(name);
        return index < 0 ? int.MaxValue : index;
    }

    /// <summary>The shipped scores; one with a mistake is reported and left out, and the game plays on without it.</summary>
    private static IEnumerable<(Score Score, string Text)> ReadScores(Runtime runtime)
    {
        var content = runtime.Scenes.Content;
        foreach (string path in content.List(Folder).Where(p => p.EndsWith(Extension, StringComparison.Ordinal)))
        {
            Score? score = null;
            string text = content.ReadText(path) ?? "";
            try
            {
                score = ScoreParser.Parse(Path.GetFileNameWithoutExtension(path), text, path);
            }
            catch (ScoreFormatException e)
            {
                runtime.Log.Error($"Music left out: {e.Message}");
            }
            if (score is not null)
            {
                yield return (score, text);
            }
        }
    }
}
