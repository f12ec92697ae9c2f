namespace Yume.Engine.Settings;

/// <summary>
/// One stored value: text, or a whole number where <see cref="Text"/> is null. A struct rather than a boxed object,
/// so that setting a number (hit points, a flag) makes no garbage.
/// </summary>
internal readonly record struct SettingValue(string? Text, int Number)
{
    public static SettingValue Of(string text) => new(text, 0);

    public static SettingValue Of(int number) => new(null, number);
}
