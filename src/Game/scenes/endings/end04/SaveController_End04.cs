/*
 * Records in the given settings store that ending 4 was completed and reads it back; both methods
 * share one key, and changing its text would lose flags already stored.
 */
using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>The completion flags of ending 4.</summary>
public sealed class SaveController_End04(ISettingsStore settings) : SaveController(settings)
{
    public const string _key_Event_End04_01_Ending = "Event_End04_01_Ending";

    public void complete_Event_End04_01_Ending() => saveInt(_key_Event_End04_01_Ending);
    public bool completed_Event_End04_01_Ending() => readFlag(_key_Event_End04_01_Ending);
}
