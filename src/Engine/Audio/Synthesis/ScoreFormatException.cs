namespace Yume.Engine.Audio.Synthesis;

/// <summary>A score that cannot be read; the message names the file and the line.</summary>
public sealed class ScoreFormatException : Exception
{
    public ScoreFormatException(string file, int line, string message)
        : base($"{file}:{line}: {message}")
    {
        File = file;
        Line = line;
    }

    public string File { get; }

    public int Line { get; }
}
