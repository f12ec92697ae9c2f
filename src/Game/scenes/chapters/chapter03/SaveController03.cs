/*
 * Records which events of chapter 03 are done, one flag per event, in the settings store handed to
 * the base class. Each event has a key constant and a pair of methods that pass that key to
 * saveInt and readFlag, so the two sides agree as long as they share the constant. No state is
 * held here beyond what the base class keeps.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 03.</summary>
public sealed class SaveController03(ISettingsStore settings) : SaveController(settings)
{
    /// <summary>
    /// The text is the name the flag is stored under. Changing it makes a flag set earlier read as
    /// a different, unset one, so rename the constant if need be but keep the string.
    /// </summary>
    public const string _key_Event03_04_01_FindHole = "Event03_04_01_FindHole";
    public const string _key_Event03_04_03_FindHole = "Event03_04_03_FindHole";
    public const string _key_Event03_06_MeetFather = "Event03_06_MeetFather";
    public const string _key_Event03_07_FindSchoolBug = "Event03_07_FindSchoolBug";
    public const string _key_Event03_09_MeetDevil = "Event03_09_MeetDevil";
    public const string _key_Event03_10_MeetStranger = "Event03_10_MeetStranger";

    /// <summary>
    /// Only the key is passed; the value stored is the one saveInt chooses by default, and readFlag
    /// has to understand it.
    /// </summary>
    public void complete_Event03_04_01_FindHole() => saveInt(_key_Event03_04_01_FindHole);
    public bool completed_Event03_04_01_FindHole() => readFlag(_key_Event03_04_01_FindHole);
    public void complete_Event03_04_03_FindHole() => saveInt(_key_Event03_04_03_FindHole);
    public bool completed_Event03_04_03_FindHole() => readFlag(_key_Event03_04_03_FindHole);
    public void complete_Event03_06_MeetFather() => saveInt(_key_Event03_06_MeetFather);
    public bool completed_Event03_06_MeetFather() => readFlag(_key_Event03_06_MeetFather);
    public void complete_Event03_07_FindSchoolBug() => saveInt(_key_Event03_07_FindSchoolBug);
    public bool completed_Event03_07_FindSchoolBug() => readFlag(_key_Event03_07_FindSchoolBug);
    public void complete_Event03_09_MeetDevil() => saveInt(_key_Event03_09_MeetDevil);
    public bool completed_Event03_09_MeetDevil() => readFlag(_key_Event03_09_MeetDevil);
    public void complete_Event03_10_MeetStranger() => saveInt(_key_Event03_10_MeetStranger);
    public bool completed_Event03_10_MeetStranger() => readFlag(_key_Event03_10_MeetStranger);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
