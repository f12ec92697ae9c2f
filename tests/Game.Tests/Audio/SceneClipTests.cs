/*
 * Searches the raw text of each scene for "clip" fields and checks the names against the audio
 * library, without loading the scenes. Missing names are gathered first, so one failure lists them
 * all with their scenes.
 */
using System.Text.RegularExpressions;
using Yume.Engine.Content;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Audio;

public sealed partial class SceneClipTests
{
    [Fact]
    public void Every_clip_a_scene_names_is_a_track_or_sound_the_game_makes()
    {
        using var host = GameHost.Create();
        var missing = new List<string>();
        foreach (string path in host.Content.List(SceneCatalogue.Folder))
        {
            foreach (Match clip in ClipField().Matches(host.Content.ReadText(path) ?? ""))
            {
                string name = clip.Groups[1].Value;
                // The pattern also matches an empty string, which names no clip and is passed
                // over.
                if (name.Length > 0 && !host.Runtime.Audio.Library.Contains(name))
                {
                    missing.Add($"{path}: '{name}'");
                }
            }
        }
        Assert.Empty(missing);
    }

    [GeneratedRegex("\"clip\"\\s*:\\s*\"([^\"]*)\"")]
    private static partial Regex ClipField();
}
