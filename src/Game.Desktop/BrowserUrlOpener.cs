using System.Diagnostics;
using Yume.Engine.Platform;

namespace Yume.Desktop;

/// <summary>
/// Opens web links in the system browser through xdg-open, as one argument and without a shell, on a background
/// task so that a slow browser start never holds up a frame.
/// </summary>
public sealed class BrowserUrlOpener : IUrlOpener
{
    private readonly ILog _log;

    public BrowserUrlOpener(ILog log) => _log = log;

    public bool Open(string url)
    {
        if (!WebLink.IsAllowed(url, out Uri? uri))
        {
            _log.Warn($"Refused to open '{url}': only http and https links are opened.");
            return false;
        }
        string address = uri!.AbsoluteUri;
        _ = Task.Run(() => Launch(address));
        return true;
    }

    private void Launch(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using Process? process = Process.Start(start);
            _log.Info($"Opened {address} in the browser.");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            _log.Warn($"Cannot open {address}: xdg-open is not available ({e.Message}).");
        }
    }
}
