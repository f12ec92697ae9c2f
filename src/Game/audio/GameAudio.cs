using System.Text;
using Yume.Engine;
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Content;
using Yume.Engine.Platform;

namespace Yume.Game.Audio;

/// <summary>
/// Registers every piece of music and every sound effect with the runtime's audio library and applies the
/// player's volumes. Scores are read and checked now (it takes milliseconds), so start-up never waits for the
/// synthesiser. A looping piece is made when a scene that plays it is entered (its length is its bars); a
/// piece that plays once and the sound effects are short, and are made in the background at once and kept.
/// </summary>
public static class GameAudio
{
    public const string Folder = "music";
    public const string Extension = ".score";

    public static void Install(Runtime runtime)
    {
        AudioLibrary library = runtime.Audio.Library;
        var kept = new List<string>();
        void Keep(string name, string key, Func<AudioClip> make)
        {
            library.Register(name, () => ClipCache.Get(key, make));
            kept.Add(name);
        }

        foreach ((Score score, string text) in ReadScores(runtime))
        {
            string key = $"{score.Name}:{ScoreRenderer.DefaultSampleRate}:{TextFingerprint.Of(text)}";
            if (score.Loop)
            {
                int frames = ScoreRenderer.PieceFrames(score);
                double seconds = (double)frames / ScoreRenderer.DefaultSampleRate;
                library.Register(score.Name, seconds, buffers => ClipCache.Get(key, () => MusicFiles.Get(library.DiskFolder, key, score.Name, ScoreRenderer.DefaultSampleRate, frames,
                    () => ScoreRenderer.Render(score, ScoreRenderer.DefaultSampleRate, buffers),
                    stream => ScoreRenderer.Write(score, stream, ScoreRenderer.DefaultSampleRate, buffers))));
            }
            else
            {
                Keep(score.Name, key, () => ScoreRenderer.Render(score));
            }
        }
        Keep(Sounds.Cry, Sounds.Cry, CryEffect.Make);
        Keep(Sounds.Train, Sounds.Train, TrainEffect.Make);
        Keep(Sounds.CrossingBell, Sounds.CrossingBell, CrossingBellEffect.Make);
        Keep(Sounds.Step, Sounds.Step, StepEffect.Make);
        foreach (string name in kept)
        {
            library.Want(name);
        }
        VolumeSettings.Apply(runtime);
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
