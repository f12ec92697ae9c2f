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
        var jobs = new List<(string Key, Func<RenderBuffers, AudioClip> Make)>();
        void Add(string name, string key, Func<RenderBuffers, AudioClip> make)
        {
            runtime.Audio.Library.Register(name, () => ClipCache.Get(key, () => make(new RenderBuffers())));
            jobs.Add((key, make));
        }

        // Clips are prepared in the order they are added: the title's music first, then the streets', so
        // that the first scenes never wait for the synthesiser.
        foreach ((Score score, string text) in ReadScores(runtime).OrderBy(s => NeedOrder(s.Score.Name)))
        {
            string key = $"{score.Name}:{ScoreRenderer.DefaultSampleRate}:{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))}";
            Add(score.Name, key, buffers => ScoreRenderer.Render(score, ScoreRenderer.DefaultSampleRate, buffers));
        }
        Add(Sounds.Cry, Sounds.Cry, _ => CryEffect.Make());
        Add(Sounds.Train, Sounds.Train, _ => TrainEffect.Make());
        Add(Sounds.Step, Sounds.Step, _ => StepEffect.Make());
        PrepareInBackground(jobs);
        VolumeSettings.Apply(runtime);
    }

    /// <summary>
    /// Renders every clip on one background thread, in order, reusing one set of working buffers and
    /// dropping it when done. One thread, because each render briefly holds buffers several times the
    /// size of its clip, and the music is ready long before the player leaves the title.
    /// </summary>
    private static void PrepareInBackground(List<(string Key, Func<RenderBuffers, AudioClip> Make)> jobs) =>
        Task.Run(() =>
        {
            var buffers = new RenderBuffers();
            foreach ((string key, Func<RenderBuffers, AudioClip> make) in jobs)
            {
                ClipCache.Get(key, () => make(buffers));
            }
        });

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
