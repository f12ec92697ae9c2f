/*
 * Shows that portraits and name plates follow the content files, by editing a copy of the default
 * content and starting the game on it. The constructor copies the whole tree to a temporary
 * folder, Edit rewrites text in one file there, and Host starts a game that reads the copy. xUnit
 * creates a new instance for each test, so every test edits a fresh copy, and Dispose deletes it.
 */
using Yume.Engine.Content;
using Yume.Engine.Hosting;
using Yume.Engine.Resources;
using Yume.Game.Art.Portraits;
using Yume.Game.Dialogue;

namespace Yume.Game.Tests.Art;

/// <summary>Looks and name plates are content: a writer changes a file and the game shows the change.</summary>
public sealed class PortraitContentTests : IDisposable
{
    private readonly DirectoryInfo _copy = Directory.CreateTempSubdirectory("yume-content-");

    public PortraitContentTests()
    {
        string from = DirectoryContentSource.FindDefault().Root;
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(_copy.FullName, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
    }

    public void Dispose() => _copy.Delete(recursive: true);

    private void Edit(string relativePath, string from, string to)
    {
        string path = Path.Combine(_copy.FullName, relativePath);
        string text = File.ReadAllText(path);
        // Replace does nothing when the text is missing, so without this check a reworded content
        // file would leave the test running on unedited content.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal));
    }

    private HeadlessHost Host()
    {
        // The caller owns the returned host and must dispose it.
        var host = new HeadlessHost(new DirectoryContentSource(_copy.FullName), new[] { typeof(GameContent).Assembly });
        GameContent.Install(host.Runtime);
        return host;
    }

    [Fact]
    public void A_look_changed_in_the_content_paints_a_changed_portrait_and_leaves_the_others_alone()
    {
        // Declared outside the using block because both textures are compared after their host is
        // gone.
        Texture meikoBefore, yuccoBefore;
        using (HeadlessHost before = Host())
        {
            meikoBefore = before.Runtime.Textures.Get("talk_meiko")!;
            yuccoBefore = before.Runtime.Textures.Get("talk_yucco")!;
        }
        Edit(PortraitCast.Path, "\"hair\": \"Bob\", \"fringe\": \"Straight\", \"hairColor\": \"#2a2540\"", "\"hair\": \"Bob\", \"fringe\": \"Straight\", \"hairColor\": \"#d04a8a\"");

        using HeadlessHost after = Host();
        Assert.NotEqual(meikoBefore.Rgba.ToArray(), after.Runtime.Textures.Get("talk_meiko")!.Rgba.ToArray());
        // This asks for the same object, not equal pixels: a portrait whose look did not change is
        // reused by the second host instead of being painted again.
        Assert.Same(yuccoBefore, after.Runtime.Textures.Get("talk_yucco"));
    }

    [Fact]
    public void A_broken_look_is_reported_and_only_that_portrait_is_left_out()
    {
        // Slips an extra "wings" entry into the rabbit's look and keeps the JSON well formed, so
        // the look is rejected and not the whole file.
        Edit(PortraitCast.Path, "\"talk_rabbit\": {", "\"talk_rabbit\": { \"wings\": 2,");

        using HeadlessHost host = Host();
        Assert.False(host.Runtime.Textures.Contains("talk_rabbit"));
        Assert.True(host.Runtime.Textures.Contains("talk_meiko"));
        // One log line has to name both the portrait and the offending entry, so a writer can find
        // the mistake.
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("talk_rabbit", StringComparison.Ordinal) && l.Message.Contains("wings", StringComparison.Ordinal));
    }

    [Fact]
    public void A_name_plate_changed_in_the_text_is_the_plate_shown()
    {
        Edit(NamePlates.Path, "\"talk_meiko\": \"めい\"", "\"talk_meiko\": \"メイコ\"");

        using HeadlessHost host = Host();
        Assert.Equal("メイコ", NamePlates.Of(host.Runtime)[CharaTalkController.Texture.talk_meiko]);
        Assert.Equal("ゆっこ", NamePlates.Of(host.Runtime)[CharaTalkController.Texture.talk_yucco]);
        // A portrait without a plate gives null, not an exception.
        Assert.Null(NamePlates.Of(host.Runtime)[CharaTalkController.Texture.talk_enemy]);
    }
}
