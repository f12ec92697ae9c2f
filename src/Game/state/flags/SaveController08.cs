using Yume.Engine.Settings;

namespace Yume.Game.State;

/// <summary>The completion flags of chapter 08.</summary>
public sealed class SaveController08 : SaveController
{
    public const string _key_Event08_01_MoveWorld = "Event08_01_MoveWorld";

    public SaveController08(ISettingsStore settings)
        : base(settings)
    {
    }

    public void complete_Event08_01_MoveWorld() => saveInt(_key_Event08_01_MoveWorld);

    public bool completed_Event08_01_MoveWorld() => readFlag(_key_Event08_01_MoveWorld);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteKeys(_key_Event08_01_MoveWorld);
}
