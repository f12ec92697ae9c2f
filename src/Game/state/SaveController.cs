using Yume.Engine.Settings;

namespace Yume.Game.State;

/// <summary>
/// The one way in to the game's progress in the settings store: the current and previous scene, the place the
/// heroine came in by, the three key-item levels and the hit points. It keeps nothing of its own, so callers make
/// a fresh one whenever they need it. Every write is saved at once; deletions wait for the next write.
/// </summary>
public partial class SaveController
{
    private readonly string _key_Scene;
    private readonly string _key_LastScene;
    private readonly string _key_Place;
    private readonly string _key_KeyItem1Status;
    private readonly string _key_KeyItem2Status;
    private readonly string _key_KeyItem3Status;
    private readonly string _key_HpCount;
    // Read only, and the same for every store: made once, as a store is made at every hit point and scene start.
    private static readonly Dictionary<SceneNo, string> sceneDic = SceneTexts();
    private static readonly Dictionary<PlaceNo, string> placeDic = PlaceTexts();
    private static readonly Dictionary<KeyItemStatus, string> keyItemStatusDic = KeyItemTexts();

    /// <summary>Hit points of a heroine at full health; also what a missing or damaged count reads as.</summary>
    public const int MaxHpCount = 3;

    public SaveController(ISettingsStore settings)
    {
        Settings = settings;
        _key_Scene = "Scene";
        _key_LastScene = "LastScene";
        _key_Place = "Place";
        _key_KeyItem1Status = "KeyItem1Status";
        _key_KeyItem2Status = "KeyItem2Status";
        _key_KeyItem3Status = "KeyItem3Status";
        _key_HpCount = "KeyHpCount";
    }

    /// <summary>The settings store this facade reads and writes.</summary>
    protected ISettingsStore Settings { get; }

    public IReadOnlyDictionary<SceneNo, string> SceneDict => sceneDic;

    /// <summary>
    /// Stores the place always, and the scene only when it changes, moving the scene it replaces to "LastScene",
    /// so that "LastScene" names the scene before the last change of scene.
    /// </summary>
    public void save_Scene(SceneNo sceneNo, PlaceNo placeNo)
    {
        Settings.SetString(_key_Place, placeDic[placeNo]);
        string current = Settings.GetString(_key_Scene, "");
        if (convert_Scene(current) != sceneNo)
        {
            Settings.SetString(_key_LastScene, current);
            Settings.SetString(_key_Scene, sceneDic[sceneNo]);
        }
        Settings.Save();
    }

    /// <summary>The current scene first, then the one before it.</summary>
    public SceneNo[] get_Scene() =>
        new[] { convert_Scene(Settings.GetString(_key_Scene, "")), convert_Scene(Settings.GetString(_key_LastScene, "")) };

    public PlaceNo get_Place() => convert_Place(Settings.GetString(_key_Place, ""));

    public void save_KeyItem1Status(KeyItemStatus keyItemStatus) => saveKeyItem(_key_KeyItem1Status, keyItemStatus);

    public void save_KeyItem2Status(KeyItemStatus keyItemStatus) => saveKeyItem(_key_KeyItem2Status, keyItemStatus);

    public void save_KeyItem3Status(KeyItemStatus keyItemStatus) => saveKeyItem(_key_KeyItem3Status, keyItemStatus);

    public KeyItemStatus get_KeyItem1Status() => convert_KeyItem(Settings.GetString(_key_KeyItem1Status, ""));

    public KeyItemStatus get_KeyItem2Status() => convert_KeyItem(Settings.GetString(_key_KeyItem2Status, ""));

    public KeyItemStatus get_KeyItem3Status() => convert_KeyItem(Settings.GetString(_key_KeyItem3Status, ""));

    public void save_KeyHpCount(int value)
    {
        Settings.SetInt(_key_HpCount, value);
        Settings.Save();
    }

    /// <summary>
    /// The stored hit points; a count outside 1..3 (nothing stored, a damaged or hand-edited store) reads as full
    /// health, so that no chapter can start with a heroine who is already dead.
    /// </summary>
    public int get_KeyHpCount()
    {
        int count = Settings.GetInt(_key_HpCount, MaxHpCount);
        return count is >= 1 and <= MaxHpCount ? count : MaxHpCount;
    }

    /// <summary>Forgets where the player is and the key items; hit points and completion flags stay. Not saved here.</summary>
    public void deleteAllKeys() => deleteKeys(_key_Scene, _key_LastScene, _key_Place, _key_KeyItem1Status, _key_KeyItem2Status, _key_KeyItem3Status);

    /// <summary>Writes the integer 1 under <paramref name="key"/> and saves.</summary>
    protected void saveInt(string key)
    {
        Settings.SetInt(key, 1);
        Settings.Save();
    }

    protected static bool convertIntToBool(int value) => value > 0;

    /// <summary>Whether the completion flag under <paramref name="key"/> is set.</summary>
    protected bool readFlag(string key) => convertIntToBool(Settings.GetInt(key, 0));

    /// <summary>Forgets every flag key this store declares; not saved here.</summary>
    protected void deleteDeclaredKeys() => deleteKeys(DeclaredFlagKeys.Of(GetType()));

    protected void deleteKeys(params string[] keys)
    {
        foreach (string key in keys)
        {
            Settings.DeleteKey(key);
        }
    }

    internal SceneNo convert_Scene(string text) => Lookup(sceneDic, text, SceneNo.None);

    internal PlaceNo convert_Place(string text) => Lookup(placeDic, text, PlaceNo.None);

    internal KeyItemStatus convert_KeyItem(string text) => Lookup(keyItemStatusDic, text, KeyItemStatus.None);

    private void saveKeyItem(string key, KeyItemStatus keyItemStatus)
    {
        // None has no stored text: storing it would have to invent one, so it stores nothing.
        if (!keyItemStatusDic.TryGetValue(keyItemStatus, out string? text))
        {
            return;
        }
        Settings.SetString(key, text);
        Settings.Save();
    }

    /// <summary>The first entry, in ascending order, whose text matches exactly; <paramref name="none"/> otherwise.</summary>
    private static T Lookup<T>(Dictionary<T, string> map, string text, T none) where T : struct, Enum
    {
        foreach (KeyValuePair<T, string> entry in map)
        {
            if (string.Equals(entry.Value, text, StringComparison.Ordinal))
            {
                return entry.Key;
            }
        }
        return none;
    }
}
