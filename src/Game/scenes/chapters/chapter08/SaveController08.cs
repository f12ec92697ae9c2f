using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>The completion flags of chapter 08.</summary>
public sealed class SaveController08(ISettingsStore settings) : SaveController(settings)
{
    public const string _key_Event08_01_MoveWorld = "Event08_01_MoveWorld";

    public void complete_Event08_01_MoveWorld() => saveInt(_key_Event08_01_MoveWorld);
    public bool completed_Event08_01_MoveWorld() => readFlag(_key_Event08_01_MoveWorld);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
