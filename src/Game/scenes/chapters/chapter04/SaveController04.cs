/*
 * Keeps one stored key for each finished event of chapter 04, in the settings store handed to the
 * constructor. Each event has a pair of methods: the complete_ one writes its key through saveInt
 * and the completed_ one reads it through readFlag. Both use the same constant, so writer and
 * reader agree on the text. deleteAllKeys hides the inherited method rather than overriding it, so
 * a call through a SaveController reference runs the base version.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 04.</summary>
public sealed class SaveController04(ISettingsStore settings) : SaveController(settings)
{
    /// <summary>
    /// A saved game holds the text of these keys, so after a change of text a flag stored earlier
    /// would no longer be found.
    /// </summary>
    public const string _key_Event04_02_FindRabbitHouse = "Event04_02_FindRabbitHouse";
    /// <summary>
    /// The rabbit halves can be found in either order, so each has its own flag and neither implies
    /// the other.
    /// </summary>
    public const string _key_Event04_03_FindRabbit1 = "Event04_03_FindRabbit1";
    public const string _key_Event04_04_FindRabbit2 = "Event04_04_FindRabbit2";
    public const string _key_Event04_08_EnterGymnasium = "Event04_08_EnterGymnasium";
    public const string _key_Event04_09_FindBusstop = "Event04_09_FindBusstop";
    // The two ceremony keys are stored without the underscore before "Enter"; saved games carry that spelling.
    public const string _key_Event04_11_01_EnterCeremony1 = "Event04_11_01EnterCeremony1";
    public const string _key_Event04_11_01_EnterCeremony2 = "Event04_11_01EnterCeremony2";
    public const string _key_Event04_19_Suicide = "Event04_19_Suicide";

    public void complete_Event04_02_FindRabbitHouse() => saveInt(_key_Event04_02_FindRabbitHouse);
    public bool completed_Event04_02_FindRabbitHouse() => readFlag(_key_Event04_02_FindRabbitHouse);
    public void complete_Event04_03_FindRabbit1() => saveInt(_key_Event04_03_FindRabbit1);
    public bool completed_Event04_03_FindRabbit1() => readFlag(_key_Event04_03_FindRabbit1);
    public void complete_Event04_04_FindRabbit2() => saveInt(_key_Event04_04_FindRabbit2);
    public bool completed_Event04_04_FindRabbit2() => readFlag(_key_Event04_04_FindRabbit2);
    public void complete_Event04_08_EnterGymnasium() => saveInt(_key_Event04_08_EnterGymnasium);
    public bool completed_Event04_08_EnterGymnasium() => readFlag(_key_Event04_08_EnterGymnasium);
    public void complete_Event04_09_FindBusstop() => saveInt(_key_Event04_09_FindBusstop);
    public bool completed_Event04_09_FindBusstop() => readFlag(_key_Event04_09_FindBusstop);
    /// <summary>
    /// The method names drop the _01 that the constants and the stored text carry, so a search for
    /// one spelling misses the other.
    /// </summary>
    public void complete_Event04_11_EnterCeremony1() => saveInt(_key_Event04_11_01_EnterCeremony1);
    public bool completed_Event04_11_EnterCeremony1() => readFlag(_key_Event04_11_01_EnterCeremony1);
    public void complete_Event04_11_EnterCeremony2() => saveInt(_key_Event04_11_01_EnterCeremony2);
    public bool completed_Event04_11_EnterCeremony2() => readFlag(_key_Event04_11_01_EnterCeremony2);
    public void complete_Event04_19_Suicide() => saveInt(_key_Event04_19_Suicide);
    public bool completed_Event04_19_Suicide() => readFlag(_key_Event04_19_Suicide);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
