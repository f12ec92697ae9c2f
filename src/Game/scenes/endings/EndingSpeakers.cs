using Yume.Game.Scenes.Chapters;
using static Yume.Game.Dialogue.CharaTalkController.Texture;
using static Yume.Game.Scenes.Chapters.Portrait;
using Face = Yume.Game.Dialogue.CharaTalkController.Texture;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The portrait layouts of the endings whose talks are between two: one portrait at the left, one at the right,
/// the centre always empty.
/// </summary>
internal static class EndingSpeakers
{
    /// <summary>Words without a face: narration, or a voice on the black.</summary>
    public static Speakers Nobody => new(W(hide), W(hide), W(hide));

    public static Speakers Pair(Portrait left, Portrait right) => new(left, W(hide), right);

    /// <summary>One speaker at the left, nobody facing them.</summary>
    public static Speakers Alone(Face face) => Pair(W(face), W(hide));
}
