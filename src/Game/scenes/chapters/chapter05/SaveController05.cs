/*
 * Keeps one completion flag per story event of chapter 05 in the settings store it is given. Each
 * event's writer and reader must use the same key constant, or a finished event would read as
 * undone. Events of chapter 07 build their own instance over Runtime.Settings and branch on these
 * flags. Since deleteAllKeys hides the inherited method instead of overriding it, a call through a
 * SaveController reference runs the base version.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 05.</summary>
public sealed class SaveController05(ISettingsStore settings) : SaveController(settings)
{
    public const string _key_Event05_04_TakeEnemy = "Event05_04_TakeEnemy";
    public const string _key_Event05_06_TalkClassmate = "Event05_06_TalkClassmate";
    public const string _key_Event05_07_01_MeetDevil = "Event05_07_01_MeetDevil";
    public const string _key_Event05_09_GetOnTrain = "Event05_09_GetOnTrain";
    public const string _key_Event05_10_GetOffTrain = "Event05_10_GetOffTrain";
    public const string _key_Event05_11_MeetRyotaro = "Event05_11_MeetRyotaro";
    public const string _key_Event05_12_PlayBaseball = "Event05_12_PlayBaseball";

    public void complete_Event05_04_TakeEnemy() => saveInt(_key_Event05_04_TakeEnemy);
    public bool completed_Event05_04_TakeEnemy() => readFlag(_key_Event05_04_TakeEnemy);
    public void complete_Event05_06_TalkClassmate() => saveInt(_key_Event05_06_TalkClassmate);
    /// <summary>
    /// Event07_07_FindLetter2 asks this after the diary: when false, the heroine's closing line is
    /// skipped.
    /// </summary>
    public bool completed_Event05_06_TalkClassmate() => readFlag(_key_Event05_06_TalkClassmate);
    public void complete_Event05_07_01_MeetDevil() => saveInt(_key_Event05_07_01_MeetDevil);
    public bool completed_Event05_07_01_MeetDevil() => readFlag(_key_Event05_07_01_MeetDevil);
    public void complete_Event05_09_GetOnTrain() => saveInt(_key_Event05_09_GetOnTrain);
    public bool completed_Event05_09_GetOnTrain() => readFlag(_key_Event05_09_GetOnTrain);
    public void complete_Event05_10_GetOffTrain() => saveInt(_key_Event05_10_GetOffTrain);
    public bool completed_Event05_10_GetOffTrain() => readFlag(_key_Event05_10_GetOffTrain);
    public void complete_Event05_11_MeetRyotaro() => saveInt(_key_Event05_11_MeetRyotaro);
    /// <summary>
    /// Read by Event07_02_FindEnemies and Event07_03_StopSacrifice: when true, and the rabbit is
    /// absent or spared, EventPanel10 and EventPanel11 are switched on.
    /// </summary>
    public bool completed_Event05_11_MeetRyotaro() => readFlag(_key_Event05_11_MeetRyotaro);
    public void complete_Event05_12_PlayBaseball() => saveInt(_key_Event05_12_PlayBaseball);
    public bool completed_Event05_12_PlayBaseball() => readFlag(_key_Event05_12_PlayBaseball);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
