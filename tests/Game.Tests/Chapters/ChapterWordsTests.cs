/*
 * Checks the stored dialogue against a table of expected page counts, from both sides. Steps names
 * a scene, a process id and the pages of each record; one theory loads the scene's words and
 * requires the same records and pages, and the other walks the loaded ids and requires each to
 * have a row. Both theories load through Words, which pairs a fresh log with a fresh DialogueText,
 * so no state passes from one case to the next. Words added for a new step therefore need a row in
 * Steps, and a new scene with words also needs its own InlineData line.
 */
using Yume.Engine.Content;
using Yume.Game.Dialogue;
using Yume.Engine.Platform;

namespace Yume.Game.Tests.Chapters;

/// <summary>The words of chapters 01 to 03: every bubble step has its records, each with its number of pages.</summary>
/// <summary>The words of the chapters: every bubble step has its records, each with its number of pages.</summary>
public sealed class ChapterWordsTests
{
    /// <summary>
    /// Each row holds the scene to load, the process id of the step and one number per record, in
    /// record order. The row for Event02_01_Prologueevent18 with [3, 5, 1] means three records:
    /// record 0 has three pages, record 1 has five and record 2 has one. The length of the array is
    /// thus the expected record count, and swapping two numbers changes the meaning. The property
    /// builds a new table at every read. The order of the columns matters too, because the second
    /// theory picks out the process id by its position.
    /// </summary>
    public static TheoryData<string, string, int[]> Steps => new()
    {
        { "stage01", "Event01_01_Prologueevent1", [11] },
        { "stage02", "Event02_01_Prologueevent1", [7] },
        { "stage02", "Event02_01_Prologueevent3", [2] },
        { "stage02", "Event02_01_Prologueevent7", [1] },
        { "stage02", "Event02_01_Prologueevent10", [1] },
        { "stage02", "Event02_01_Prologueevent12", [3] },
        { "stage02", "Event02_01_Prologueevent14", [5] },
        { "stage02", "Event02_01_Prologueevent15", [1] },
        { "stage02", "Event02_01_Prologueevent16", [2] },
        { "stage02", "Event02_01_Prologueevent17", [4] },
        { "stage02", "Event02_01_Prologueevent18", [3, 5, 1] },
        { "stage02", "Event02_02_EnterFriendHouseevent2", [5, 1] },
        { "stage02", "Event02_02_EnterFriendHouseevent4", [1, 1, 1] },
        { "stage02", "Event02_02_EnterFriendHouseevent6", [1, 1] },
        { "stage02", "Event02_03_SmallTalkevent2", [1, 2, 2, 2] },
        { "stage02", "Event02_04_SmallTalk2event1", [1, 2, 1, 2, 1, 2] },
        { "stage02", "Event02_05_MeetMeikoevent2", [2, 3, 4, 4, 1, 2, 3, 1, 2] },
        { "stage02", "Event02_05_MeetMeikoevent3", [4] },
        { "stage02", "Event02_05_MeetMeikoevent4", [1, 3] },
        { "stage02", "Event02_06_SmallTalk3event2", [5, 2] },
        { "stage02", "Event02_07_FindEnemiesevent2", [1] },
        { "stage02", "Event02_07_FindEnemiesevent4", [1] },
        { "stage02", "Event02_07_FindEnemiesevent6", [1] },
        { "stage02", "Event02_07_FindEnemiesevent7", [1, 1] },
        { "stage02", "Event02_08_FindCorpsesevent1", [2, 1, 2, 4, 1, 4, 2] },
        // The base after the world has turned over: the remark, then the box seen or nothing left.
        // The boy's talk: seven records, then two when she has met his father, or the last one when she has not.
        { "stage03", "Event03_00_MeetMeikoevent3", [1] },
        { "stage03", "Event03_00_MeetMeikoevent5", [2, 3, 4, 4, 1, 2, 3, 1, 2] },
        { "stage03", "Event03_00_MeetMeikoevent6", [4] },
        { "stage03", "Event03_00_MeetMeikoevent7", [1, 5] },
        { "stage03", "Event03_01_FindHoleevent1", [2] },
        { "stage03", "Event03_04_01_FindHoleevent1", [3, 2, 2, 1, 3, 1, 1, 3, 2, 2] },
        { "stage03", "Event03_04_02_FindHoleevent1", [2] },
        { "stage03", "Event03_04_03_FindHoleevent1", [1, 1, 1] },
        { "stage03", "Event03_04_03_FindHoleevent4", [2, 1, 1] },
        { "stage03", "Event03_05_TouchIvyWallevent1", [1] },
        { "stage03", "Event03_06_MeetFatherevent2", [2] },
        { "stage03", "Event03_07_FindSchoolBugevent1", [2] },
        { "stage03", "Event03_07_FindSchoolBugevent3", [2, 1, 2] },
        { "stage03", "Event03_08_01_MeetAuntevent2", [5] },
        { "stage03", "Event03_08_02_MeetAuntevent2", [3, 1, 6] },
        { "stage03", "Event03_09_MeetDevilevent10", [1] },
        { "stage03", "Event03_09_MeetDevilevent13", [2] },
        { "stage03", "Event03_09_MeetDevilevent5", [1] },
        { "stage03", "Event03_09_MeetDevilevent7", [3, 2, 2, 2, 3] },
        { "stage03", "Event03_10_01_MeetStrangerevent11", [7] },
        { "stage03", "Event03_10_01_MeetStrangerevent2", [1] },
        { "stage03", "Event03_10_01_MeetStrangerevent5", [1] },
        { "stage03", "Event03_10_01_MeetStrangerevent8", [10] },
        { "stage03", "Event03_10_02_ChaseStrangerevent2", [1] },
        { "stage03", "Event03_10_02_ChaseStrangerevent4", [1] },
        { "stage03", "Event03_10_02_ChaseStrangerevent7", [1] },
        { "stage03", "Event03_11_FindGraveevent1", [3] },
        { "stage04", "Event04_01_FindMudevent1", [1] },
        { "stage04", "Event04_02_FindRabbitHouseevent1", [1] },
        { "stage04", "Event04_02_FindRabbitHouseevent3", [4] },
        { "stage04", "Event04_03_FindRabbit1event1", [1, 1, 1, 1, 1] },
        { "stage04", "Event04_04_FindRabbit2event1", [1, 1, 1, 1, 1] },
        { "stage04", "Event04_09_FindBusstopevent12", [3] },
        { "stage04", "Event04_09_FindBusstopevent2", [5] },
        { "stage04", "Event04_09_FindBusstopevent6", [1] },
        { "stage04", "Event04_09_FindBusstopevent9", [3] },
        { "stage04", "Event04_10_FindBusstop2event1", [6] },
        { "stage04", "Event04_11_01_EnterCeremonyevent11", [3, 1, 2, 1] },
        { "stage04", "Event04_11_01_EnterCeremonyevent14", [1] },
        { "stage04", "Event04_11_01_EnterCeremonyevent16", [1, 2] },
        { "stage04", "Event04_11_01_EnterCeremonyevent17", [1] },
        { "stage04", "Event04_11_01_EnterCeremonyevent2", [2, 3, 4] },
        { "stage04", "Event04_11_01_EnterCeremonyevent20", [2] },
        { "stage04", "Event04_11_01_EnterCeremonyevent22", [1, 1, 1] },
        { "stage04", "Event04_11_01_EnterCeremonyevent3", [3] },
        { "stage04", "Event04_11_01_EnterCeremonyevent6", [2] },
        { "stage04", "Event04_11_01_EnterCeremonyevent9", [5] },
        { "stage04", "Event04_16_MeetTeacherevent2", [2, 1, 9] },
        { "stage04", "Event04_17_FindFrog1event1", [3] },
        { "stage04", "Event04_18_FindFrog2event1", [3] },
        { "stage04", "Event04_19_Suicideevent1", [1] },
        { "stage04", "Event04_19_Suicideevent2", [1] },
        { "stage05", "Event05_04_TakeEnemyevent2", [1] },
        { "stage05", "Event05_04_TakeEnemyevent4", [1] },
        { "stage05", "Event05_05_SmallTalkevent1", [2, 1, 1, 2] },
        { "stage05", "Event05_06_TalkClassmateevent2", [8] },
        { "stage05", "Event05_07_01_MeetDevilevent4", [3, 1] },
        { "stage05", "Event05_07_02_MeetDevilevent3", [1] },
        { "stage05", "Event05_08_ArriveTrainevent1", [1] },
        { "stage05", "Event05_11_MeetRyotaroevent5", [3] },
        { "stage05", "Event05_11_MeetRyotaroevent6", [2, 2, 3] },
        { "stage05", "Event05_12_PlayBaseballevent1", [2] },
        { "stage05", "Event05_12_PlayBaseballevent3", [1] },
        { "stage05", "Event05_12_PlayBaseballevent6", [2] },
        { "stage05", "Event05_12_PlayBaseballevent8", [2, 1, 4] },
        { "stage07", "Event07_02_FindEnemiesevent5", [2, 5, 1] },
        { "stage07", "Event07_03_StopSacrificeevent1", [3] },
        { "stage07", "Event07_04_SacrificeRabbitevent1", [1] },
        { "stage07", "Event07_04_SacrificeRabbitevent4", [2] },
        { "stage07", "Event07_06_FindLetter1event10", [1, 2, 1] },
        { "stage07", "Event07_06_FindLetter1event12", [13] },
        { "stage07", "Event07_06_FindLetter1event13", [10] },
        { "stage07", "Event07_06_FindLetter1event3", [1] },
        { "stage07", "Event07_06_FindLetter1event5", [1] },
        { "stage07", "Event07_06_FindLetter1event8", [1] },
        { "stage07", "Event07_07_FindLetter2event3", [1] },
        { "stage07", "Event07_07_FindLetter2event5", [11] },
        { "stage07", "Event07_07_FindLetter2event6", [2] },
        { "stage07", "Event07_08_MoveMeikoevent4", [1, 3] },
        { "stage07", "Event07_08_MoveMeikoevent7", [3, 1, 2] },
        { "stage07", "Event07_09_MeetDevilevent4", [9] },
        { "stage07", "Event07_10_StopAskevent1", [2] },
        { "stage07", "Event07_11_AskRyotaroevent2", [1, 2, 1, 2] },
        { "stage07", "Event07_11_AskRyotaroevent5", [1] },
        { "stage08", "Event08_01_MoveWorldevent11", [2] },
        { "stage08", "Event08_01_MoveWorldevent13", [1] },
        { "stage08", "Event08_01_MoveWorldevent15", [2] },
        { "stage08", "Event08_01_MoveWorldevent17", [4, 4, 4] },
        { "stage08", "Event08_01_MoveWorldevent20", [2] },
    };

    /// <summary>
    /// Runs once per row of Steps and goes from the table to the words: a step whose text is
    /// missing, split into other records or cut into a different number of pages fails here. The
    /// three checks build on each other, so their order should stay.
    /// </summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_record_of_the_step_has_its_pages_and_none_is_blank(string scene, string processId, int[] pages)
    {
        // The words are loaded anew for each row, so the log examined at the end belongs to this
        // case alone and a failure names a single step.
        DialogueText text = Words(scene, out MemoryLog log);
        // Comparing the whole sequence checks the number of records and the pages of each in one
        // go. For [5, 1] the words must give exactly two records, the first with five pages and
        // the second with one; a third record, or the two in reverse, fails. The count comes from
        // the words and not from the row, so an extra record cannot slip by.
        Assert.Equal(pages, Enumerable.Range(0, text.RecordCount(processId)).Select(r => text.Pages(processId, r).Length));
        // The pages of all records are flattened into one list and each must show something other
        // than white space, since a page count alone would accept an empty page. Using
        // pages.Length as the record count relies on the check above, which has already proved
        // that the two agree.
        Assert.All(Enumerable.Range(0, pages.Length).SelectMany(r => text.Pages(processId, r)), page => Assert.False(string.IsNullOrWhiteSpace(page)));
        // Comes last so that it covers the load as well as the lookups made above. A log line of
        // whatever level fails the case, even when the page counts were right.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Goes the other way, from the words to the table, and catches text that the first theory
    /// cannot notice because no row asks for it. The scenes listed are those that have rows in
    /// Steps; a scene left out of this list is not searched for surplus words.
    /// </summary>
    [Theory]
    [InlineData("stage01")]
    [InlineData("stage02")]
    [InlineData("stage03")]
    [InlineData("stage04")]
    [InlineData("stage05")]
    [InlineData("stage07")]
    [InlineData("stage08")]
    public void The_files_hold_no_words_that_no_step_shows(string scene)
    {
        // Index 1 is the process id, after the scene at 0 and before the page counts at 2. The ids
        // of all scenes go into one set, so the check below asks whether an id has a row at all,
        // not whether that row names this scene. Building the set once also avoids rebuilding the
        // table for each id.
        var known = Steps.Select(row => (string)row[1]).ToHashSet();
        // The log is discarded because this test looks only at ids; the other theory is the one
        // that demands a silent load.
        Assert.All(Words(scene, out _).ProcessIds, id => Assert.Contains(id, known));
    }

    /// <summary>
    /// Loads the words of one scene and hands back the log given to the loader, so that a caller
    /// can judge both the text and what was reported about it.
    /// </summary>
    private static DialogueText Words(string scene, out MemoryLog log)
    {
        // The log must exist before the load, which receives it as an argument; messages written
        // while loading are then already in it when the caller gets it.
        log = new MemoryLog();
        return DialogueText.Load(DirectoryContentSource.FindDefault(), scene, log);
    }
}
