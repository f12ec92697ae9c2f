namespace Yume.Engine.Settings;

/// <summary>
/// The persistent store of text and integer values. Reads of a missing key, or of a key holding the other
/// type, give the default. Writes and deletions change memory at once and reach the disk at <see cref="Save"/>.
/// </summary>
public interface ISettingsStore
{
    IEnumerable<string> Keys { get; }

    bool HasKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void DeleteKey(string key);

    void Save();
}
