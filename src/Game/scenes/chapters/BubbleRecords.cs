using Yume.Engine;
using Yume.Game.Dialogue;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// The records each bubble step has shown, kept per runtime by scene and step: a step is called again once its
/// bubble is read, and a step played again (a game over, a scene entered anew) shows what it showed before, so
/// neither builds its records anew. A step that shows other portraits this time builds them again.
/// </summary>
internal sealed class BubbleRecords
{
    private readonly Dictionary<(string Scene, string ProcessId), ((int Record, Speakers Speakers)[] Records, List<CharaTalk> Talks)> _shown = new();

    public static BubbleRecords Of(Runtime runtime) => runtime.Global<BubbleRecords>();

    /// <summary>The records <paramref name="records"/> names, numbered in order.</summary>
    public List<CharaTalk> InOrder(Runtime runtime, string processId, ReadOnlySpan<Speakers> records)
    {
        if (_shown.TryGetValue((runtime.Scene.Name, processId), out var shown) && shown.Records.Length == records.Length)
        {
            int same = 0;
            while (same < records.Length && shown.Records[same] == (same, records[same]))
            {
                same++;
            }
            if (same == records.Length)
            {
                return shown.Talks;
            }
        }
        var entries = new (int, Speakers)[records.Length];
        for (int i = 0; i < records.Length; i++)
        {
            entries[i] = (i, records[i]);
        }
        return Build(runtime, processId, entries);
    }

    /// <summary>The records <paramref name="records"/> names by number, in the order given.</summary>
    public List<CharaTalk> Numbered(Runtime runtime, string processId, ReadOnlySpan<(int Record, Speakers Speakers)> records)
    {
        if (_shown.TryGetValue((runtime.Scene.Name, processId), out var shown) && records.SequenceEqual(shown.Records))
        {
            return shown.Talks;
        }
        return Build(runtime, processId, records.ToArray());
    }

    private List<CharaTalk> Build(Runtime runtime, string processId, (int Record, Speakers Speakers)[] entries)
    {
        DialogueText text = DialogueText.Of(runtime);
        var talks = new List<CharaTalk>(entries.Length);
        foreach ((int record, Speakers s) in entries)
        {
            talks.Add(text.Talk(processId, record, s.Left.Face, s.Center.Face, s.Right.Face, s.Left.Tint, s.Center.Tint, s.Right.Tint));
        }
        _shown[(runtime.Scene.Name, processId)] = (entries, talks);
        return talks;
    }
}
