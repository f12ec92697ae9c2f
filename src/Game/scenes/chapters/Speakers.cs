using System.Runtime.CompilerServices;
using Yume.Game.Core;
using Yume.Game.Dialogue;
using Tint = Yume.Game.Dialogue.CharaTalkController.Color;
using Face = Yume.Game.Dialogue.CharaTalkController.Texture;

namespace Yume.Game.Scenes.Chapters;

/// <summary>One portrait slot of a bubble record: who is shown, and whether they speak (white) or listen (gray).</summary>
public readonly record struct Portrait(Face Face, Tint Tint)
{
    /// <summary>A speaking portrait: full colour, with its name plate.</summary>
    public static Portrait W(Face face) => new(face, Tint.white);

    /// <summary>A silent portrait: greyed, without a name plate.</summary>
    public static Portrait G(Face face) => new(face, Tint.gray);
}

/// <summary>The three portraits (left, centre, right) of one bubble record; its pages come from the scene's text file.</summary>
public readonly record struct Speakers(Portrait Left, Portrait Center, Portrait Right);

public static class SpeakersExtensions
{
    /// <summary>
    /// A bubble step: shows one record per entry of <paramref name="records"/>, in order, with the pages the scene's
    /// text file holds for this step (named by the script's class and the calling step); finished when read.
    /// </summary>
    public static bool say(this EventController eventController, object script, Speakers[] records, [CallerMemberName] string step = "") =>
        show(eventController, script, null, records, step);

    /// <summary>
    /// A bubble step whose words depend on the story so far: shows the text file's records numbered
    /// <paramref name="recordNos"/>, in that order, the i-th with the portraits of <paramref name="records"/>[i].
    /// </summary>
    public static bool sayRecords(this EventController eventController, object script, int[] recordNos, Speakers[] records, [CallerMemberName] string step = "") =>
        show(eventController, script, recordNos, records, step);

    /// <summary>Shows the records <paramref name="recordNos"/> of the step's text, or its first ones where null.</summary>
    private static bool show(EventController eventController, object script, int[]? recordNos, Speakers[] records, string step)
    {
        DialogueText text = DialogueText.Of(eventController.Runtime);
        string processId = EventController.processIdOf(script, step);
        var talks = new List<CharaTalk>(records.Length);
        for (int i = 0; i < records.Length; i++)
        {
            Speakers s = records[i];
            talks.Add(text.Talk(processId, recordNos?[i] ?? i, s.Left.Face, s.Center.Face, s.Right.Face, s.Left.Tint, s.Center.Tint, s.Right.Tint));
        }
        return eventController.showFukidashi(script, talks, step);
    }
}
