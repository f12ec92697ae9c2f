using System.Runtime.CompilerServices;
using Yume.Game.Core;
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
    public static bool say(this EventController eventController, object script, ReadOnlySpan<Speakers> records, [CallerMemberName] string step = "") =>
        eventController.showFukidashi(script, BubbleRecords.Of(eventController.Runtime).InOrder(eventController.Runtime, EventController.processIdOf(script, step), records), step);

    /// <summary>
    /// A bubble step whose records depend on the story so far: each entry names the record of the step's text to
    /// show and its portraits, in the order shown; the text file holds every record the step can show.
    /// </summary>
    public static bool sayRecords(this EventController eventController, object script, ReadOnlySpan<(int Record, Speakers Speakers)> records, [CallerMemberName] string step = "") =>
        eventController.showFukidashi(script, BubbleRecords.Of(eventController.Runtime).Numbered(eventController.Runtime, EventController.processIdOf(script, step), records), step);
}
