using Yume.Engine.Platform;
using Yume.Engine.Settings;

// Saves the settings in <data dir> over and over: every save writes "Round" and the same number under each
// of a few dozen keys, so a reader can tell a whole save from a torn one. It says "saving" once it has begun.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Yume.SettingsWriter DATA_DIR");
    return 2;
}
var store = new JsonSettingsStore(args[0], new MemoryLog());
int round = store.GetInt("Round");
Console.WriteLine("saving");
Console.Out.Flush();
while (true)
{
    round++;
    store.SetInt("Round", round);
    for (int i = 0; i < 40; i++)
    {
        store.SetString($"Key{i:00}", $"{round}:{new string('夢', i)}");
    }
    store.Save();
}
