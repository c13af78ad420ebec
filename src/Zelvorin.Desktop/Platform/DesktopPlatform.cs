using Zelvorin.Engine;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.monetisation.cards;
using Zelvorin.Game.platform;

namespace Zelvorin.Desktop.Platform;

/// <summary>Registers the desktop's stand-ins of the phone services on a runtime, before its first scene loads.</summary>
public static class DesktopPlatform
{
    /// <param name="grabber">Saves window frames for screen capture; null without a window.</param>
    /// <param name="adverts">Where adverts come from; no advert service is registered when they are off.</param>
    /// <param name="unattended">A headless run or the built-in player: advert cards close by themselves and pages are
    /// logged instead of opened.</param>
    /// <param name="window">The window's full-screen switch; null without a window.</param>
    public static void Register(Runtime runtime, string dataDirectory, IFrameGrabber? grabber, AdvertSupply adverts, bool unattended,
        IWindowDisplay? window = null)
    {
        var services = runtime.Services;
        if (adverts != AdvertSupply.Off)
            services.Register<IAdvertService>(new AdvertSimulator(runtime, adverts == AdvertSupply.Fail, unattended));
        services.Register<IPurchaseService>(new DesktopPurchaseService());
        services.Register<IUrlOpener>(unattended ? new LoggedUrlOpener(runtime.Log) : new DesktopUrlOpener(runtime.Log));
        services.Register<IPermissionService>(new DesktopPermissionService());
        services.Register<IPlayGamesService>(new LocalPlayGamesService(runtime));
        services.Register<IScreenCapture>(new DesktopScreenCapture(dataDirectory, grabber, runtime.Log));
        services.Register<IShareService>(new DesktopShareService(dataDirectory, runtime.Log));
        services.Register<IWebClient>(new HttpWebClient());
        services.Register<IReachability>(new NetworkInterfaceReachability());
        services.Register<IGameLauncher>(new DesktopGameLauncher(ArcadeSettings.OwnPackageId, DesktopGameCatalogue.Games, runtime.Log));
        services.Register<IPageStatusClient>(new WebClientPageStatus(() => services.Get<IWebClient>()));
        if (window != null) services.Register(window);
    }
}
