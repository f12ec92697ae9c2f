/*
 * Records that ending 5 was completed and reads that back, both through one shared key.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>The completion flags of ending 5.</summary>
public sealed class SaveController_End05(ISettingsStore settings) : SaveController(settings)
{
    /// <summary>
    /// Changing this text would orphan flags already stored under it.
    /// </summary>
    public const string _key_Event_End05_01_Ending = "Event_End05_01_Ending";

    public void complete_Event_End05_01_Ending() => saveInt(_key_Event_End05_01_Ending);
    public bool completed_Event_End05_01_Ending() => readFlag(_key_Event_End05_01_Ending);
}
