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
        eventController.sayRecords(script, records.Select(static (s, i) => (i, s)).ToArray(), step);

    /// <summary>
    /// A bubble step whose records depend on the story so far: each entry names the record of the step's text to
    /// show and its portraits, in the order shown; the text file holds every record the step can show.
    /// </summary>
    public static bool sayRecords(this EventController eventController, object script, (int Record, Speakers Speakers)[] records, [CallerMemberName] string step = "")
    {
        DialogueText text = DialogueText.Of(eventController.Runtime);
        string processId = EventController.processIdOf(script, step);
        var talks = new List<CharaTalk>(records.Length);
        foreach ((int record, Speakers s) in records)
        {
            talks.Add(text.Talk(processId, record, s.Left.Face, s.Center.Face, s.Right.Face, s.Left.Tint, s.Center.Tint, s.Right.Tint));
        }
        return eventController.showFukidashi(script, talks, step);
    }
}
