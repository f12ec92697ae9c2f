using System.Reflection;
using Yume.Engine.Settings;
using Yume.Game.State;
using Yume.Game.Scenes.Chapters;
using Yume.Game.Scenes.Title;

namespace Yume.Game.Tests.Title;

/// <summary>Stored progress as a player who has got some way into the story leaves it.</summary>
internal static class StoredProgress
{
    /// <summary>Every chapter's completion flag key, read from the chapters' flag stores.</summary>
    public static IEnumerable<string> ChapterFlagKeys() =>
        new[] { typeof(SaveController02), typeof(SaveController03), typeof(SaveController04), typeof(SaveController05), typeof(SaveController07), typeof(SaveController08) }
            .SelectMany(store => store.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.IsLiteral && f.Name.StartsWith("_key_", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);

    public static string EndingFlag(int ending) => $"Event_End0{ending}_01_Ending";

    /// <summary>A game under way in chapter 04, with every chapter flag set, two hit points and endings 2 and 5 seen.</summary>
    public static void GameUnderWay(ISettingsStore store)
    {
        store.SetInt(SaveController00._key_Event00_01_FirstStart, 1);
        store.SetString("Scene", "stage04");
        store.SetString("LastScene", "stage03");
        store.SetString("Place", "Place02");
        store.SetString("KeyItem1Status", "Level_50");
        store.SetString("KeyItem2Status", "Level_75");
        store.SetString("KeyItem3Status", "Level_25");
        store.SetInt("KeyHpCount", 2);
        foreach (string key in ChapterFlagKeys())
        {
            store.SetInt(key, 1);
        }
        Seen(store, 2, 5);
    }

    public static void Seen(ISettingsStore store, params int[] endings)
    {
        foreach (int ending in endings)
        {
            store.SetInt(EndingFlag(ending), 1);
        }
    }
}
