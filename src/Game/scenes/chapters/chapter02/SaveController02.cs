/*
 * Keeps one stored flag for each of four chapter 02 events: a complete method writes its key
 * through saveInt, and the matching completed method reads the same key through readFlag.
 * deleteAllKeys hides the inherited method instead of overriding it, so the declared type of the
 * reference decides which one runs.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 02.</summary>
public sealed class SaveController02(ISettingsStore settings) : SaveController(settings)
{
    /// <summary>
    /// These strings name the stored values; changing one leaves progress saved under the old key
    /// unread.
    /// </summary>
    public const string _key_Event02_01_Prologue = "Event02_01_Prologue";
    public const string _key_Event02_05_MeetMeiko = "Event02_05_MeetMeiko";
    public const string _key_Event02_07_FindEnemies = "Event02_07_FindEnemies";
    public const string _key_Event02_08_FindCorpses = "Event02_08_FindCorpses";

    public void complete_Event02_01_Prologue() => saveInt(_key_Event02_01_Prologue);
    public bool completed_Event02_01_Prologue() => readFlag(_key_Event02_01_Prologue);
    public void complete_Event02_05_MeetMeiko() => saveInt(_key_Event02_05_MeetMeiko);
    public bool completed_Event02_05_MeetMeiko() => readFlag(_key_Event02_05_MeetMeiko);
    public void complete_Event02_07_FindEnemies() => saveInt(_key_Event02_07_FindEnemies);
    public bool completed_Event02_07_FindEnemies() => readFlag(_key_Event02_07_FindEnemies);
    public void complete_Event02_08_FindCorpses() => saveInt(_key_Event02_08_FindCorpses);
    public bool completed_Event02_08_FindCorpses() => readFlag(_key_Event02_08_FindCorpses);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
