using System.Runtime.CompilerServices;
using Yume.Game.State;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The rabbit plush lies about the ground in two halves, body and head, found in either order. Each find is told
/// the same way; the second also joins the halves into the whole plush.
/// </summary>
internal static class RabbitPlush
{
    private static readonly Speakers Yucco = new(W(talk_yucco), W(hide), W(hide));
    private static readonly Speakers Narration = new(W(hide), W(hide), W(hide));
    private static readonly Speakers[] OneHalf = [Yucco, Narration];
    private static readonly Speakers[] BothHalves = [Yucco, Narration, Yucco, Narration, new(W(talk_yucco), G(hide), G(talk_rabbit))];

    /// <summary>The find: something at her feet and the half picked up; with the other half already found, the plush made whole.</summary>
    public static bool showFind(EventController04 eventController04, object script, bool otherHalfFound, [CallerMemberName] string step = "") =>
        eventController04.say(script, otherHalfFound ? BothHalves : OneHalf, step);

    /// <summary>Key item 3 shows one half, or both, and the display is redrawn; finished at once.</summary>
    public static bool storeLevel(EventController04 eventController04, bool otherHalfFound)
    {
        new SaveController(eventController04.Runtime.Settings)
            .save_KeyItem3Status(otherHalfFound ? SaveController.KeyItemStatus.Level_75 : SaveController.KeyItemStatus.Level_50);
        eventController04.Update_KeyItem3();
        return true;
    }
}
