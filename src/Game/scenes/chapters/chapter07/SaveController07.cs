/*
 * Stores which chapter 07 events are done, one key for each, with one method to set the flag and
 * one to read it. Event07_11_AskRyotaro sets its flag in its closing stage change, and
 * EventController07 reads the flags at stage start to rebuild the road. deleteAllKeys hides the
 * base method instead of overriding it, so a call through a variable typed SaveController runs the
 * base version.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 07.</summary>
public sealed class SaveController07(ISettingsStore settings) : SaveController(settings)
{
    /// <summary>
    /// These strings are the names the flags are stored under: change one, and a flag saved under
    /// the old name is no longer found.
    /// </summary>
    public const string _key_Event07_04_SacrificeRabbit = "Event07_04_SacrificeRabbit";
    public const string _key_Event07_05_FindSchool = "Event07_05_FindSchool";
    public const string _key_Event07_06_FindLetter1 = "Event07_06_FindLetter1";
    public const string _key_Event07_07_FindLetter2 = "Event07_07_FindLetter2";
    public const string _key_Event07_08_MoveMeiko = "Event07_08_MoveMeiko";
    public const string _key_Event07_11_AskRyotaro = "Event07_11_AskRyotaro";

    public void complete_Event07_04_SacrificeRabbit() => saveInt(_key_Event07_04_SacrificeRabbit);
    public bool completed_Event07_04_SacrificeRabbit() => readFlag(_key_Event07_04_SacrificeRabbit);
    public void complete_Event07_05_FindSchool() => saveInt(_key_Event07_05_FindSchool);
    public bool completed_Event07_05_FindSchool() => readFlag(_key_Event07_05_FindSchool);
    public void complete_Event07_06_FindLetter1() => saveInt(_key_Event07_06_FindLetter1);
    public bool completed_Event07_06_FindLetter1() => readFlag(_key_Event07_06_FindLetter1);
    public void complete_Event07_07_FindLetter2() => saveInt(_key_Event07_07_FindLetter2);
    public bool completed_Event07_07_FindLetter2() => readFlag(_key_Event07_07_FindLetter2);
    /// <summary>
    /// initializeStage rebuilds nothing from this flag, while the other five each have a load_
    /// method there.
    /// </summary>
    public void complete_Event07_08_MoveMeiko() => saveInt(_key_Event07_08_MoveMeiko);
    public bool completed_Event07_08_MoveMeiko() => readFlag(_key_Event07_08_MoveMeiko);
    public void complete_Event07_11_AskRyotaro() => saveInt(_key_Event07_11_AskRyotaro);
    public bool completed_Event07_11_AskRyotaro() => readFlag(_key_Event07_11_AskRyotaro);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
