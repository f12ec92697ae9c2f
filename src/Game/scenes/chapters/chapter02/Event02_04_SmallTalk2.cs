/*
 * Plays the children's story as a single bubble step between the inherited start and end, using
 * two shared portrait rows that differ only in which child is white.
 */
using Yume.Game.Core;
using Yume.Game.Core.Events;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>Children in the park trade a story about calling up a real devil with a sacrifice.</summary>
public sealed class Event02_04_SmallTalk2 : Event_ChangeBgm1
{
    private static readonly Speakers FirstChild = new(W(talk_child1), G(talk_woman3), G(talk_child3));
    private static readonly Speakers SecondChild = new(G(talk_child1), G(talk_woman3), W(talk_child3));

    private readonly EventController02 eventController02;

    public Event02_04_SmallTalk2(EventController02 eventController) : base(eventController) => eventController02 = eventController;

    public List<eventProcess> GetEventList() => new() { start, event1, end };

    /// <summary>
    /// The first child has the first, third and fifth records, the second child the second and
    /// fourth, and the heroine closes alone.
    /// </summary>
    private bool event1() => eventController02.say(this,
        [FirstChild, SecondChild, FirstChild, SecondChild, FirstChild, new(W(talk_yucco), W(hide), W(hide))]);
}
