using Yume.Engine.Platform;
using Yume.Engine.Settings;

// Saves the settings in <data dir> over and over: every save writes "Round", "Writer" (this process) and the
// same two under each of a few dozen keys, so a reader can tell a whole save from a torn one, or from one mixed
// with another writer's. It says "saving" after its first save, which is slow while the code warms up, so that
// a kill soon after lands in one of the quick saves that follow. Whatever the store logs goes to standard error:
// a save that fails because another writer is saving too is a fault as well.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Yume.SettingsWriter DATA_DIR");
    return 2;
}
var store = new JsonSettingsStore(args[0], new StandardErrorLog());
int round = store.GetInt("Round");
int writer = Environment.ProcessId;
for (bool first = true; ; first = false)
{
    round++;
    store.SetInt("Round", round);
    store.SetInt("Writer", writer);
    for (int i = 0; i < 40; i++)
    {
        store.SetString($"Key{i:00}", $"{writer}/{round}:{new string('夢', i)}");
    }
    store.Save();
    if (first)
    {
        Console.WriteLine("saving");
        Console.Out.Flush();
    }
}

internal sealed class StandardErrorLog : ILog
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"{level}: {message}");
}
