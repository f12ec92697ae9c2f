using Yume.Engine.Settings;

namespace Yume.Game.State;

/// <summary>The end roll's store: it keeps no flag of its own, only the progress keys every store offers.</summary>
public sealed class SaveController_Endroll : SaveController
{
    public SaveController_Endroll(ISettingsStore settings)
        : base(settings)
    {
    }
}
