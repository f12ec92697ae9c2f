using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Game.Dialogue;

namespace Yume.Game.Tests.Endings;

/// <summary>The words of endings 1 to 3: every bubble step has its records, each with its number of pages.</summary>
public sealed class EndingWordsTests
{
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
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_record_of_the_step_has_its_pages_and_none_is_blank(string scene, string processId, int[] pages)
    {
        DialogueText text = Words(scene, out MemoryLog log);
        Assert.Equal(pages, Enumerable.Range(0, text.RecordCount(processId)).Select(r => text.Pages(processId, r).Length));
        Assert.All(Enumerable.Range(0, pages.Length).SelectMany(r => text.Pages(processId, r)), page => Assert.False(string.IsNullOrWhiteSpace(page)));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("stage_end01")]
    [InlineData("stage_end02")]
    [InlineData("stage_end03")]
    public void The_files_hold_no_words_that_no_step_shows(string scene)
    {
        var known = Steps.Select(row => (string)row[1]).ToHashSet();
        Assert.All(Words(scene, out _).ProcessIds, id => Assert.Contains(id, known));
    }

    [Theory]
    [InlineData("Event_End03_01_Endingevent20", new[] { "……", "…………", "………………" })]
    [InlineData("Event_End03_01_Endingevent12", new[] { "……" }, 1)]
    public void The_silences_stand_as_written(string processId, string[] pages, int firstRecord = 0)
    {
        DialogueText text = Words("stage_end03", out _);
        Assert.Equal(pages, pages.Select((_, i) => text.Pages(processId, firstRecord + i).Single()));
    }

    private static DialogueText Words(string scene, out MemoryLog log)
    {
        log = new MemoryLog();
        return DialogueText.Load(DirectoryContentSource.FindDefault(), scene, log);
    }
}
