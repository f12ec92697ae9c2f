/*
 * Checks how dialogue pages are found: a scene's text file maps a process identifier to records,
 * and a record is a list of pages. The first tests load such a file from an in-memory source and
 * watch the log, including what is shown when the file is missing or malformed. The last one goes
 * through a running scene and builds a complete CharaTalk.
 */
using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Game.Dialogue;
using Yume.Game.Tests.Support;

namespace Yume.Game.Tests.Dialogue;

public sealed class DialogueTextTests
{
    /// <summary>
    /// Answers a single path and returns null, as for a missing file, for others, so a loader that
    /// put together a different path would find no text.
    /// </summary>
    private sealed class OneFile : IContentSource
    {
        private readonly string? _text;

        public OneFile(string? text) => _text = text;

        public string? ReadText(string relativePath) => relativePath == "text/ja/stage02.jsonc" ? _text : null;

        public IReadOnlyList<string> List(string relativeFolder) => Array.Empty<string>();
    }

    [Fact]
    public void Pages_come_from_the_scene_s_text_file_by_process_identifier_and_record()
    {
        var log = new MemoryLog();
        // The comment and the trailing commas are not strict JSON; the empty log checked below
        // shows that they are accepted without complaint.
        var text = DialogueText.Load(new OneFile("""
            // comments are allowed
            { "Event02_03_SmallTalkevent2": [["一つ目", "二つ目"], ["三つ目"],], }
            """), "stage02", log);
        Assert.Equal(new[] { "一つ目", "二つ目" }, text.Pages("Event02_03_SmallTalkevent2", 0));
        Assert.Equal(new[] { "三つ目" }, text.Pages("Event02_03_SmallTalkevent2", 1));
        Assert.Equal(2, text.RecordCount("Event02_03_SmallTalkevent2"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows fail at successive stages: no file, bad syntax, a root that is not an object, and a
    /// page that is a number instead of a string.
    /// </summary>
    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("[1, 2]", "must be an object")]
    [InlineData("""{ "Event02_03_SmallTalkevent2": [["ok", 3]] }""", "expected an array of records")]
    public void A_missing_or_broken_text_shows_a_visible_ellipsis_and_says_why_once(string? file, string reason)
    {
        var log = new MemoryLog();
        var text = DialogueText.Load(new OneFile(file), "stage02", log);
        // Asking repeatedly must give the same placeholder each time, while the missing record is
        // logged once and not again at each call, since event steps ask anew at every fixed step.
        for (int call = 0; call < 3; call++)
        {
            Assert.Equal(new[] { "……" }, text.Pages("Event02_03_SmallTalkevent2", 0));
        }
        Assert.Contains(log.Lines, l => l.Message.Contains(reason) && l.Message.Contains("text/ja/stage02.jsonc"));
        Assert.Single(log.Lines, l => l.Message.Contains("has no record 0"));
    }

    [Fact]
    public void A_script_builds_its_record_from_the_running_scene_s_words_and_its_own_portraits()
    {
        using var host = GameHost.Create().Load("bubble_demo");
        // Records count from 0, so 1 asks for the second record of this identifier.
        CharaTalk talk = DialogueText.Of(host.Runtime).Talk("BubbleDemoconversation", 1,
            CharaTalkController.Texture.talk_yucco_surprised, CharaTalkController.Texture.hide, CharaTalkController.Texture.talk_meiko_reverse,
            CharaTalkController.Color.white, CharaTalkController.Color.white, CharaTalkController.Color.gray);
        Assert.Equal(2, talk.TalkText.Length);
        Assert.StartsWith("えっ", talk.TalkText[0]);
        Assert.Equal(CharaTalkController.Texture.talk_meiko_reverse, talk.RightTexture);
        Assert.Equal(CharaTalkController.Color.gray, talk.RightColor);
        // One runtime keeps getting the same instance, so a script can call Of at each step
        // without building the text again.
        Assert.Same(DialogueText.Of(host.Runtime), DialogueText.Of(host.Runtime));
    }
}
