using Yume.Engine;
using Yume.Engine.Audio;
using Yume.Engine.Audio.Synthesis;
using Yume.Engine.Platform;

namespace Yume.Game.Audio;

/// <summary>
/// Registers every piece of music and every sound effect with the runtime's audio library, and applies
/// the player's volumes. Scores are read and checked now (it takes milliseconds); each is rendered on
/// first use or by the library's background preparation, so start-up never waits for the synthesiser.
/// </summary>
public static class GameAudio
{
    public const string Folder = "music";
    public const string Extension = ".score";

    public static void Install(Runtime runtime)
    {
        // The library prepares clips in the order they were registered: the title's music first, then the
        // streets', so that the first scenes never wait for the synthesiser.
        foreach (Score score in ReadScores(runtime).OrderBy(s => NeedOrder(s.Name)))
        {
            runtime.Audio.Library.Register(score.Name, () => ScoreRenderer.Render(score));
        }
        runtime.Audio.Library.Register(Sounds.Cry, CryEffect.Make);
        runtime.Audio.Library.Register(Sounds.Train, TrainEffect.Make);
        VolumeSettings.Apply(runtime);
    }

    private static int NeedOrder(string name)
    {
        int index = Tracks.All.ToList().IndexOf(name);
        return index < 0 ? int.MaxValue : index;
    }

    /// <summary>The shipped scores; one with a mistake is reported and left out, and the game plays on without it.</summary>
    private static IEnumerable<Score> ReadScores(Runtime runtime)
    {
        var content = runtime.Scenes.Content;
        foreach (string path in content.List(Folder).Where(p => p.EndsWith(Extension, StringComparison.Ordinal)))
        {
            Score? score = null;
            try
            {
                score = ScoreParser.Parse(Path.GetFileNameWithoutExtension(path), content.ReadText(path) ?? "", path);
            }
            catch (ScoreFormatException e)
            {
                runtime.Log.Error($"Music left out: {e.Message}");
            }
            if (score is not null)
            {
                yield return score;
            }
        }
    }
}
