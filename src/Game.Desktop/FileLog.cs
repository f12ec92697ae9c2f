using Yume.Engine.Platform;

namespace Yume.Desktop;

/// <summary>
/// Log lines to standard error and to &lt;data dir&gt;/log.txt. Each run starts a fresh file and keeps the previous
/// run's as log.previous.txt. A log that cannot be written never stops the game.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly object _gate = new();
    private StreamWriter? _file;

    public FileLog(string dataDir)
    {
        Path = System.IO.Path.Combine(dataDir, "log.txt");
        try
        {
            if (File.Exists(Path))
            {
                File.Move(Path, System.IO.Path.Combine(dataDir, "log.previous.txt"), overwrite: true);
            }
            _file = new StreamWriter(Path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the log file {Path} cannot be written ({e.Message}); logging to the terminal only.");
        }
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        string prefix = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        string line = $"{prefix}{message}";
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {line}");
            }
            catch (IOException)
            {
                _file = null; // a full disk: keep the terminal log going
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
