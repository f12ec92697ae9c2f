using System.Collections.Concurrent;

namespace Yume.Game.Dialogue;

/// <summary>
/// A bubble of one page without portraits: the words of the game itself ("GAME OVER", "THE END"). Each is made
/// once, as its step asks for it at every call and a game over comes again and again.
/// </summary>
public static class Caption
{
    private static readonly ConcurrentDictionary<string, List<CharaTalk>> Made = new(StringComparer.Ordinal);

    /// <summary>The one record showing <paramref name="text"/>; shared, so never to be changed.</summary>
    public static List<CharaTalk> Of(string text) => Made.GetOrAdd(text, static text => new List<CharaTalk>
    {
        new(
            new[] { text },
            CharaTalkController.Texture.hide,
            CharaTalkController.Texture.hide,
            CharaTalkController.Texture.hide,
            CharaTalkController.Color.white,
            CharaTalkController.Color.white,
            CharaTalkController.Color.white),
    });
}
