using Yume.Engine.Hosting;

namespace Yume.Game.Tests.Support;

/// <summary>A headless host running the real game: its component types, content folder and installed assets.</summary>
public static class GameHost
{
    public static HeadlessHost Create(string? dataDir = null, DateTime? start = null)
    {
        var host = new HeadlessHost(componentAssemblies: new[] { typeof(GameContent).Assembly }, dataDir: dataDir, start: start);
        GameContent.Install(host.Runtime);
        return host;
    }
}
