namespace Yume.Engine.Platform;

/// <summary>Opens web links in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/> when it is an absolute http or https address; returns whether it was handed on.</summary>
    bool Open(string url);
}

public static class WebLink
{
    /// <summary>Only absolute http(s) links leave the game; anything else (files, scripts, custom schemes) is refused.</summary>
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }
        uri = parsed;
        return true;
    }
}

/// <summary>Remembers the links it was asked to open: for tests and headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        if (!WebLink.IsAllowed(url, out Uri? uri))
        {
            return false;
        }
        _opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
