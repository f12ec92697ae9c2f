using System.Diagnostics;
using System.Text.Json;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Engine.Tests.Settings;

/// <summary>A writer process is killed again and again in the middle of its saves; every time, a whole save is on disk.</summary>
public sealed class SettingsKillTests : IDisposable
{
    private const int Kills = 25;

    private readonly string _dir = Directory.CreateTempSubdirectory("yume-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_kill_at_any_moment_of_a_save_leaves_a_whole_save_behind()
    {
        var random = new Random(7);
        int lastRound = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            using Process writer = StartWriter();
            string? first = writer.StandardOutput.ReadLine();
            Assert.Equal("saving", first);
            Thread.Sleep(random.Next(0, 30));
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();

            string main = Path.Combine(_dir, JsonSettingsStore.FileName);
            if (File.Exists(main))
            {
                int round = WholeSaveIn(main, kill);
                Assert.True(round >= lastRound, $"kill {kill}: the save went back from round {lastRound} to {round}");
                lastRound = round;
            }
            else
            {
                Assert.Equal(0, lastRound); // only before the very first save has finished
            }
            if (File.Exists(main + ".bak"))
            {
                WholeSaveIn(main + ".bak", kill);
            }
            var log = new MemoryLog();
            Assert.Equal(lastRound, new JsonSettingsStore(_dir, log).GetInt("Round"));
            Assert.Empty(log.Lines);
        }
        // The writer does nothing but save, so a kill after it began lands in a save; some must have finished too.
        Assert.True(lastRound >= 3, $"only {lastRound} saves were made in {Kills} runs");
    }

    /// <summary>The round of a file in which every key was written by the same save.</summary>
    private static int WholeSaveIn(string path, int kill)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
        int round = document.RootElement.GetProperty("Round").GetInt32();
        for (int i = 0; i < 40; i++)
        {
            string value = document.RootElement.GetProperty($"Key{i:00}").GetString()!;
            Assert.True(value == $"{round}:{new string('夢', i)}", $"kill {kill}: {Path.GetFileName(path)} mixes round {round} with '{value}'");
        }
        return round;
    }

    private Process StartWriter()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Yume.SettingsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(_dir);
        return Process.Start(start) ?? throw new InvalidOperationException("The settings writer did not start.");
    }
}
