using System.Diagnostics;
using System.Text.Json;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Engine.Tests.Settings;

/// <summary>
/// Two writer processes save into one folder at the same time and are killed in the middle of their saves again
/// and again; after every kill the folder holds whole saves only, and no save of either failed for the other's.
/// Several folders run side by side, so that the few hundred kills take seconds.
/// </summary>
public sealed class SettingsKillTests : IDisposable
{
    private const int Folders = 6;
    private const int WritersPerFolder = 2;
    private const int KillsPerWriter = 25;

    private readonly string _root = Directory.CreateTempSubdirectory("yume-kill-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public async Task Kills_of_two_writers_saving_into_one_folder_never_leave_a_damaged_or_empty_file()
    {
        string[] folders = Enumerable.Range(0, Folders).Select(f => Directory.CreateDirectory(Path.Combine(_root, $"data{f}")).FullName).ToArray();
        await Task.WhenAll(folders.SelectMany((folder, f) => Enumerable.Range(0, WritersPerFolder)
            .Select(w => Task.Run(() => KillAgainAndAgain(folder, seed: f * WritersPerFolder + w)))));

        foreach (string folder in folders)
        {
            WholeSaveIn(Path.Combine(folder, JsonSettingsStore.FileName), "the end");
        }
    }

    private static void KillAgainAndAgain(string folder, int seed)
    {
        var random = new Random(seed);
        string main = Path.Combine(folder, JsonSettingsStore.FileName);
        for (int kill = 0; kill < KillsPerWriter; kill++)
        {
            using Process writer = StartWriter(folder);
            Assert.Equal("saving", writer.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 8));
            writer.Kill();
            writer.WaitForExit();
            Assert.Equal("", writer.StandardError.ReadToEnd());

            // The writer finished its first save before it was killed, so there is a file from now on.
            string when = $"kill {kill} in {Path.GetFileName(folder)}";
            WholeSaveIn(main, when);
            if (File.Exists(main + ".bak"))
            {
                WholeSaveIn(main + ".bak", when);
            }
            var log = new MemoryLog();
            _ = new JsonSettingsStore(folder, log);
            Assert.Empty(log.Lines);
        }
    }

    /// <summary>Checks that every key of a file was written by the same save of the same writer.</summary>
    private static void WholeSaveIn(string path, string when)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 0, $"{when}: {Path.GetFileName(path)} is empty");
        using JsonDocument document = JsonDocument.Parse(bytes);
        int round = document.RootElement.GetProperty("Round").GetInt32();
        int writer = document.RootElement.GetProperty("Writer").GetInt32();
        for (int i = 0; i < 40; i++)
        {
            string value = document.RootElement.GetProperty($"Key{i:00}").GetString()!;
            Assert.True(value == $"{writer}/{round}:{new string('夢', i)}", $"{when}: {Path.GetFileName(path)} mixes save {writer}/{round} with '{value}'");
        }
    }

    private static Process StartWriter(string folder)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "Yume.SettingsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("The settings writer did not start.");
    }
}
