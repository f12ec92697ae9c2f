using Yume.Engine.Content;
using Yume.Engine.Platform;
using Yume.Engine.Settings;

namespace Yume.Engine.Hosting;

/// <summary>What a host hands the runtime: the outside world, real or simulated.</summary>
public sealed record RuntimeServices(
    IWallClock Clock,
    ISettingsStore Settings,
    ILog Log,
    IUrlOpener Urls,
    IContentSource Content,
    ComponentTypes ComponentTypes);
