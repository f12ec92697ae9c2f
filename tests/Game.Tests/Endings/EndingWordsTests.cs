/*
 * Loads the dialogue of the six endings and holds it against a table of page counts, without
 * playing a scene. The table is used in both directions: a listed step must have exactly its
 * records and pages, and an id found in the loaded words must be listed. A third test pins the
 * wording of records that consist of punctuation alone. Each test case gets its text from Words,
 * which loads it anew with a log of its own, so the cases do not depend on one another.
 */
using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Game.Dialogue;

namespace Yume.Game.Tests.Endings;

/// <summary>The words of the endings: every bubble step has its records, each with its number of pages.</summary>
public sealed class EndingWordsTests
{
    /// <summary>
    /// A row is a scene, a process id and the page counts of its records, the position in the array
    /// being the record number: [2, 1, 5, 2] stands for records 0 to 3 with ten pages in all. A new
    /// step needs a row here, or the test for unlisted words fails. The stage_end06 rows add up to
    /// 203, the figure EndingSixTests builds its EndingPages on, so the two change together. The
    /// order of the rows does not matter to the tests.
    /// </summary>
    public static TheoryData<string, string, int[]> Steps => new()
    {
        { "stage_end01", "Event_End01_01_Endingevent2", [2, 1, 5, 2] },
        { "stage_end01", "Event_End01_01_Endingevent4", [7, 9, 1, 7, 1, 1, 1, 2] },
        { "stage_end02", "Event_End02_01_Endingevent5", [1] },
        { "stage_end02", "Event_End02_01_Endingevent8", [2, 12] },
        { "stage_end03", "Event_End03_01_Endingevent5", [1] },
        { "stage_end03", "Event_End03_01_Endingevent8", [2] },
        { "stage_end03", "Event_End03_01_Endingevent10", [1] },
        { "stage_end03", "Event_End03_01_Endingevent12", [1, 1, 2] },
        { "stage_end03", "Event_End03_01_Endingevent14", [2] },
        { "stage_end03", "Event_End03_01_Endingevent16", [4] },
        { "stage_end03", "Event_End03_01_Endingevent20", [1, 1, 1] },
        { "stage_end04", "Event_End04_01_Endingevent12", [2] },
        { "stage_end04", "Event_End04_01_Endingevent14", [2, 1] },
        { "stage_end04", "Event_End04_01_Endingevent16", [1] },
        { "stage_end04", "Event_End04_01_Endingevent17", [2, 4] },
        { "stage_end04", "Event_End04_01_Endingevent2", [3] },
        { "stage_end04", "Event_End04_01_Endingevent20", [2, 3, 5, 4, 3, 4, 1, 4] },
        { "stage_end04", "Event_End04_01_Endingevent23", [5] },
        { "stage_end04", "Event_End04_01_Endingevent26", [1] },
        { "stage_end04", "Event_End04_01_Endingevent29", [1, 1] },
        { "stage_end04", "Event_End04_01_Endingevent32", [1] },
        { "stage_end04", "Event_End04_01_Endingevent37", [7] },
        { "stage_end04", "Event_End04_01_Endingevent39", [2] },
        { "stage_end04", "Event_End04_01_Endingevent4", [1, 3, 6] },
        { "stage_end04", "Event_End04_01_Endingevent6", [1, 4, 1, 3, 4, 1] },
        { "stage_end04", "Event_End04_01_Endingevent9", [3, 1] },
        { "stage_end05", "Event_End05_01_Endingevent11", [1, 2, 1, 1, 1, 4, 1, 5, 2, 1, 1] },
        { "stage_end05", "Event_End05_01_Endingevent13", [3] },
        { "stage_end05", "Event_End05_01_Endingevent16", [1, 1, 2, 1, 2] },
        { "stage_end05", "Event_End05_01_Endingevent18", [2, 1, 1, 3] },
        { "stage_end05", "Event_End05_01_Endingevent2", [3] },
        { "stage_end05", "Event_End05_01_Endingevent23", [1] },
        { "stage_end05", "Event_End05_01_Endingevent26", [1, 1, 2, 2, 1, 1, 1] },
        { "stage_end05", "Event_End05_01_Endingevent31", [1, 2, 2] },
        { "stage_end05", "Event_End05_01_Endingevent35", [1] },
        { "stage_end05", "Event_End05_01_Endingevent36", [2, 8] },
        { "stage_end05", "Event_End05_01_Endingevent38", [12] },
        { "stage_end05", "Event_End05_01_Endingevent4", [1, 2] },
        { "stage_end05", "Event_End05_01_Endingevent6", [1, 6, 6, 1, 4, 6, 1, 1] },
        { "stage_end06", "Event_End06_01_Endingevent11", [1, 2, 1, 1, 1, 4, 1, 5, 2, 1, 1] },
        { "stage_end06", "Event_End06_01_Endingevent13", [3] },
        { "stage_end06", "Event_End06_01_Endingevent16", [1, 1, 2] },
        { "stage_end06", "Event_End06_01_Endingevent18", [1] },
        { "stage_end06", "Event_End06_01_Endingevent2", [3] },
        { "stage_end06", "Event_End06_01_Endingevent20", [3] },
        { "stage_end06", "Event_End06_01_Endingevent22", [2, 1, 1, 7, 4, 2] },
        { "stage_end06", "Event_End06_01_Endingevent27", [6] },
        { "stage_end06", "Event_End06_01_Endingevent31", [7, 5, 1, 3, 2, 4, 2, 1, 3, 2, 3, 2, 3, 3] },
        { "stage_end06", "Event_End06_01_Endingevent35", [1] },
        { "stage_end06", "Event_End06_01_Endingevent37", [1, 2] },
        { "stage_end06", "Event_End06_01_Endingevent39", [1] },
        { "stage_end06", "Event_End06_01_Endingevent4", [1, 2] },
        { "stage_end06", "Event_End06_01_Endingevent42", [3] },
        { "stage_end06", "Event_End06_01_Endingevent46", [7] },
        { "stage_end06", "Event_End06_01_Endingevent51", [3, 1, 9] },
        { "stage_end06", "Event_End06_01_Endingevent53", [1, 5] },
        { "stage_end06", "Event_End06_01_Endingevent56", [3, 3] },
        { "stage_end06", "Event_End06_01_Endingevent59", [2] },
        { "stage_end06", "Event_End06_01_Endingevent59_3", [10, 3, 3] },
        { "stage_end06", "Event_End06_01_Endingevent6", [1, 6, 6, 1, 4, 6, 1, 1] },
        { "stage_end06", "Event_End06_01_Endingevent68", [1] },
        { "stage_end06", "Event_End06_01_Endingevent69", [2, 8] },
        { "stage_end06", "Event_End06_01_Endingevent71", [3] },
        { "stage_end06", "Event_End06_01_Endingevent72", [4] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_record_of_the_step_has_its_pages_and_none_is_blank(string scene, string processId, int[] pages)
    {
        DialogueText text = Words(scene, out MemoryLog log);
        // Compares number of records and pages per record in one go, since the sequence is as long
        // as RecordCount says. With [2, 1] expected, a third record of 4 pages gives 2, 1, 4 and
        // fails, and so does a missing record.
        Assert.Equal(pages, Enumerable.Range(0, text.RecordCount(processId)).Select(r => text.Pages(processId, r).Length));
        // Counting up to pages.Length is enough, as the line above has settled that there are just
        // as many records. A page of "……" passes, because those characters are not white space.
        Assert.All(Enumerable.Range(0, pages.Length).SelectMany(r => text.Pages(processId, r)), page => Assert.False(string.IsNullOrWhiteSpace(page)));
        // Checked last, so that it covers messages from the lookups above as well as from loading.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("stage_end01")]
    [InlineData("stage_end02")]
    [InlineData("stage_end03")]
    [InlineData("stage_end04")]
    [InlineData("stage_end05")]
    [InlineData("stage_end06")]
    public void The_files_hold_no_words_that_no_step_shows(string scene)
    {
        // Column 1 of a row is the process id. The set is gathered from the rows of all six
        // endings at once, so an id counts as known when any row lists it.
        var known = Steps.Select(row => (string)row[1]).ToHashSet();
        Assert.All(Words(scene, out _).ProcessIds, id => Assert.Contains(id, known));
    }

    /// <summary>
    /// The strings belong to consecutive records from firstRecord on, not to the pages of one
    /// record. Endingevent20 of ending 3 is read as records 0, 1 and 2; Endingevent12 starts at 1
    /// and so checks only its middle record, as its last has two pages.
    /// </summary>
    [Theory]
    [InlineData("Event_End03_01_Endingevent20", new[] { "……", "…………", "………………" })]
    [InlineData("Event_End03_01_Endingevent12", new[] { "……" }, 1)]
    [InlineData("Event_End04_01_Endingevent16", new[] { "……" })]
    [InlineData("Event_End04_01_Endingevent32", new[] { "！" })]
    [InlineData("Event_End05_01_Endingevent35", new[] { "……" })]
    [InlineData("Event_End06_01_Endingevent68", new[] { "……" })]
    public void The_silences_stand_as_written(string processId, string[] pages, int firstRecord = 0)
    {
        // The scene is cut out of the id, so an id given here needs its two-digit ending number
        // right after "Event_End".
        DialogueText text = Words(SceneOf(processId), out _);
        // Single also demands that the record has exactly one page; it throws on none or on
        // several.
        Assert.Equal(pages, pages.Select((_, i) => text.Pages(processId, firstRecord + i).Single()));
    }

    /// <summary>"Event_End04_01_Endingevent16" is a step of "stage_end04".</summary>
    private static string SceneOf(string processId) => "stage_end" + processId.Substring("Event_End".Length, 2);

    /// <summary>
    /// Hands the log out beside the text, because the caller may want to see what loading and later
    /// lookups wrote to it; callers that do not care discard it.
    /// </summary>
    private static DialogueText Words(string scene, out MemoryLog log)
    {
        log = new MemoryLog();
        return DialogueText.Load(DirectoryContentSource.FindDefault(), scene, log);
    }
}
