using Zelvorin.Engine;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>Registers the desktop's stand-ins of the phone services on a runtime, before its first scene loads.</summary>
public static class DesktopPlatform
{
    /// <param name="grabber">Saves window frames for screen capture; null without a window.</param>
    public static void Register(Runtime runtime, string dataDirectory, IFrameGrabber? grabber)
    {
        var services = runtime.Services;
        services.Register<IUrlOpener>(new DesktopUrlOpener(runtime.Log));
        services.Register<IPermissionService>(new DesktopPermissionService());
        services.Register<IPlayGamesService>(new LocalPlayGamesService(runtime));
        services.Register<IScreenCapture>(new DesktopScreenCapture(dataDirectory, grabber, runtime.Log));
        services.Register<IShareService>(new DesktopShareService(dataDirectory, runtime.Log));
        services.Register<IWebClient>(new HttpWebClient());
        services.Register<IReachability>(new NetworkInterfaceReachability());
        services.Register<IGameLauncher>(new DesktopGameLauncher(ArcadeSettings.OwnPackageId, DesktopGameCatalogue.Games, runtime.Log));
        services.Register<IPageStatusClient>(new WebClientPageStatus(() => services.Get<IWebClient>()));
    }
}
