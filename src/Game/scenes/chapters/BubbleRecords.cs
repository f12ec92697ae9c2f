using Yume.Engine;
using Yume.Game.Dialogue;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The records each bubble step has shown, kept per runtime by scene and step: a step is called again once its
/// bubble is read, and a step played again (a game over, a scene entered anew) shows what it showed before, so
/// neither builds its records anew. Each step of a scene's words has its list made as the scene is entered, so a
/// bubble opening for the first time fills a list already there and its frame makes nothing. A step that shows
/// other portraits this time is given a new list, and the one shown before stays as it was.
/// </summary>
internal sealed class BubbleRecords
{
    // Records at most this many are numbered on the stack.
    private const int NumberedOnStack = 64;

    private readonly Dictionary<(string Scene, string ProcessId), List<CharaTalk>> _shown = new();

    public static BubbleRecords Of(Runtime runtime) => runtime.Global<BubbleRecords>();

    /// <summary>Makes the lists of each scene's steps as the scene is entered, with its words read.</summary>
    public static void Install(Runtime runtime)
    {
        BubbleRecords records = Of(runtime);
        runtime.SceneLoaded += scene => records.Prepare(runtime, scene.Name);
    }

    private void Prepare(Runtime runtime, string sceneName)
    {
        if (runtime.Global<DialogueText.Cache>().Prepare(runtime, sceneName) is not { } text)
        {
            return;
        }
        _shown.EnsureCapacity(_shown.Count + text.ProcessIds.Count);
        foreach (string processId in text.ProcessIds)
        {
            _shown.TryAdd((sceneName, processId), new List<CharaTalk>(text.RecordCount(processId)));
        }
    }

    /// <summary>The records <paramref name="records"/> names, numbered in order.</summary>
    public List<CharaTalk> InOrder(Runtime runtime, string processId, ReadOnlySpan<Speakers> records)
    {
        Span<(int Record, Speakers Speakers)> numbered = records.Length <= NumberedOnStack
            ? stackalloc (int, Speakers)[records.Length]
            : new (int, Speakers)[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            numbered[i] = (i, records[i]);
        }
        return Numbered(runtime, processId, numbered);
    }

    /// <summary>The records <paramref name="records"/> names by number, in the order given.</summary>
    public List<CharaTalk> Numbered(Runtime runtime, string processId, ReadOnlySpan<(int Record, Speakers Speakers)> records)
    {
        DialogueText text = DialogueText.Of(runtime);
        (string, string) step = (runtime.Scene.Name, processId);
        if (!_shown.TryGetValue(step, out List<CharaTalk>? talks))
        {
            // A step the scene's words lack: it shows "……", made when first asked.
            talks = new List<CharaTalk>(records.Length);
            _shown[step] = talks;
        }
        if (Shows(talks, text, processId, records))
        {
            return talks;
        }
        if (talks.Count > 0)
        {
            talks = new List<CharaTalk>(records.Length);
            _shown[step] = talks;
        }
        foreach ((int record, Speakers speakers) in records)
        {
            talks.Add(Talk(text, processId, record, speakers));
        }
        return talks;
    }

    private static bool Shows(List<CharaTalk> talks, DialogueText text, string processId, ReadOnlySpan<(int Record, Speakers Speakers)> records)
    {
        if (talks.Count != records.Length)
        {
            return false;
        }
        for (int i = 0; i < records.Length; i++)
        {
            if (talks[i] != Talk(text, processId, records[i].Record, records[i].Speakers))
            {
                return false;
            }
        }
        return true;
    }

    private static CharaTalk Talk(DialogueText text, string processId, int record, Speakers s) =>
        text.Talk(processId, record, s.Left.Face, s.Center.Face, s.Right.Face, s.Left.Tint, s.Center.Tint, s.Right.Tint);
}
