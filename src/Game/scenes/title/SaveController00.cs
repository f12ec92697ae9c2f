using Yume.Engine.Settings;
using Yume.Game.State;

namespace Yume.Game.Scenes.Title;

/// <summary>The completion flags of the title.</summary>
public sealed class SaveController00(ISettingsStore settings) : SaveController(settings)
{
    public const string _key_Event00_01_FirstStart = "Event00_01_FirstStart";
    public const string _key_PlayButton = "PlayButton";

    public void complete_Event00_01_FirstStart() => saveInt(_key_Event00_01_FirstStart);
    public bool completed_Event00_01_FirstStart() => readFlag(_key_Event00_01_FirstStart);
    public void complete_PlayButton() => saveInt(_key_PlayButton);
    public bool completed_PlayButton() => readFlag(_key_PlayButton);

    /// <summary>Ends a gallery replay mark; not saved here.</summary>
    public void delete_PlayButton() => deleteKeys(_key_PlayButton);

    /// <summary>Forgets this store's flags only; the progress keys stay. Not saved here.</summary>
    public new void deleteAllKeys() => deleteDeclaredKeys();
}
