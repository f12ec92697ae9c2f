using Yume.Engine.Hosting;
using Yume.Engine.Content;
using Yume.Engine.Settings;
using Yume.Game.Scenes.Title;

namespace Yume.Game.Tests.Title;

/// <summary>
/// The real title scene on a 1920×1080 window (one screen pixel per canvas pixel). The game ships only the
/// title here, so every scene the title asks for is refused by name in the log and the title comes back.
/// </summary>
internal static class TitleStage
{
    public static HeadlessHost Start(Action<ISettingsStore>? stored = null, string? dataDir = null)
    {
        var host = new HeadlessHost(new TitleOnly(DirectoryContentSource.FindDefault()), new[] { typeof(GameContent).Assembly }, dataDir);
        GameContent.Install(host.Runtime);
        host.Runtime.Screen.Resize(1920, 1080);
        stored?.Invoke(host.Settings);
        host.Settings.Save();
        host.Load("stage00").Step();
        return host;
    }

    public static EventController00 Controller(this HeadlessHost host) => host.Component<EventController00>("EventController");

    /// <summary>The scenes the title has asked for so far, in order, as the engine's refusals name them.</summary>
    public static List<string> ScenesAskedFor(this HeadlessHost host) => host.Log.Lines
        .Select(l => l.Message)
        .Where(m => m.StartsWith("Unknown scene '", StringComparison.Ordinal))
        .Select(m => m.Split('\'')[1])
        .ToList();

    /// <summary>Runs until the title has asked for a scene and is back; fails if it never asks.</summary>
    public static string NextSceneAskedFor(this HeadlessHost host, double maxSeconds = 30)
    {
        int before = host.ScenesAskedFor().Count;
        host.StepUntil(() => host.ScenesAskedFor().Count > before, maxSeconds, "a scene load");
        return host.ScenesAskedFor()[before];
    }

    private sealed class TitleOnly : IContentSource
    {
        private readonly IContentSource _inner;

        public TitleOnly(IContentSource inner) => _inner = inner;

        public string? ReadText(string relativePath) => _inner.ReadText(relativePath);

        public IReadOnlyList<string> List(string relativeFolder) => relativeFolder == SceneCatalogue.Folder
            ? _inner.List(relativeFolder).Where(p => Path.GetFileNameWithoutExtension(p) == "stage00").ToList()
            : _inner.List(relativeFolder);
    }
}
