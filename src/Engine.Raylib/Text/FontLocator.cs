using System.Diagnostics;
using Yume.Engine.Platform;

namespace Yume.Engine.Raylib.Text;

/// <summary>A font file that can show Japanese, and which face of it to use when it is a collection.</summary>
public sealed record FontChoice(string File, int Face);

/// <summary>Finds an installed Japanese font through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>
    /// The installed fonts that cover Japanese, the one fontconfig prefers first when it really covers Japanese
    /// (fontconfig answers every question with something); empty when there are none or no fontconfig.
    /// </summary>
    public static IReadOnlyList<FontChoice> JapaneseFonts(ILog log)
    {
        string? listed = Run(log, "fc-list", ":lang=ja", "file", "index");
        if (listed is null)
        {
            return Array.Empty<FontChoice>();
        }
        var japanese = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(Parse).OfType<FontChoice>().Distinct().OrderBy(c => c.File, StringComparer.Ordinal).ThenBy(c => c.Face).ToList();
        string? preferred = Run(log, "fc-match", "-f", "%{file}\n%{index}", ":lang=ja");
        if (preferred?.Split('\n') is [string file, string index] && int.TryParse(index, out int face))
        {
            FontChoice choice = new(file.Trim(), face);
            if (japanese.Remove(choice))
            {
                japanese.Insert(0, choice);
            }
        }
        return japanese;
    }

    /// <summary>A line of fc-list like "/usr/share/fonts/x.ttc: :index=2".</summary>
    private static FontChoice? Parse(string line)
    {
        int colon = line.IndexOf(": ", StringComparison.Ordinal);
        string file = colon < 0 ? line.TrimEnd(':') : line[..colon];
        int face = 0;
        int at = line.IndexOf(":index=", StringComparison.Ordinal);
        if (at >= 0 && !int.TryParse(line[(at + 7)..].Trim(), out face))
        {
            return null;
        }
        return file.Length > 0 ? new FontChoice(file, face) : null;
    }

    private static string? Run(ILog log, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using Process process = Process.Start(start)!;
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            log.Warn($"{program} is not installed, so no system font can be found (install fontconfig).");
            return null;
        }
    }
}
