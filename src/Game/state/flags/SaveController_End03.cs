/*
 * Stores one flag as the integer 1, saved at once, and reads a missing one as false; the inherited
 * deleteAllKeys clears the progress keys but leaves this flag.
 */
using Yume.Engine.Settings;

namespace Yume.Game.State;

/// <summary>The completion flags of ending 3.</summary>
public sealed class SaveController_End03 : SaveController
{
    public const string _key_Event_End03_01_Ending = "Event_End03_01_Ending";

    public SaveController_End03(ISettingsStore settings)
        : base(settings)
    {
    }

    public void complete_Event_End03_01_Ending() => saveInt(_key_Event_End03_01_Ending);

    public bool completed_Event_End03_01_Ending() => readFlag(_key_Event_End03_01_Ending);
}
