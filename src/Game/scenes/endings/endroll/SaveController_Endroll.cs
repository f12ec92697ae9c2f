using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>The end roll's store: it keeps no flag of its own, only the progress keys every store offers.</summary>
public sealed class SaveController_Endroll(ISettingsStore settings) : SaveController(settings);
