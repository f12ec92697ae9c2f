using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Yume.Game.Dialogue;

namespace Yume.Game.Core;

/// <summary>Bubble steps: a sequence of speech bubbles named after the step that shows it.</summary>
public abstract partial class EventController
{
    /// <summary>
    /// Shows <paramref name="charaTalkList"/> for the step <paramref name="stepName"/> (the calling step, unless
    /// given) of <paramref name="script"/>; finished once the player has tapped the last page away. The sequence is
    /// named by the script's run-time class and the step, so a shared step run by two scripts shows two sequences.
    /// A scene without a bubble presenter has nothing to show and goes straight on.
    /// </summary>
    public bool showFukidashi(object script, List<CharaTalk> charaTalkList, [CallerMemberName] string stepName = "") =>
        fukidashiController?.ShowFukidashi(processIdOf(script, stepName), charaTalkList) ?? true;

    /// <summary>The name of one bubble step: the script's run-time class name followed directly by the step's name.</summary>
    public static string processIdOf(object script, string stepName) =>
        ProcessIds.GetOrAdd((script.GetType(), stepName), static step => step.Script.Name + step.Name);

    // Made once per step: a bubble step asks for its name at every call.
    private static readonly ConcurrentDictionary<(Type Script, string Name), string> ProcessIds = new();
}
