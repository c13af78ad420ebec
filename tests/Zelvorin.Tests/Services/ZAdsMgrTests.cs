/*
 * Checks when ZAdsMgr loads and shows interstitials, using a fake advert service that counts both.
 * Tests decide by hand whether an advert is loaded, then compare the counts. The service and any
 * stored Removeads flag are put in place before the manager is first reached; one test leaves the
 * service out on purpose.
 */
using Zelvorin.Game.framework;
using Zelvorin.Game.monetisation;
using Zelvorin.Game.platform;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Services;

public sealed class ZAdsMgrTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly FakeAdvertService _ads = new();

    public void Dispose() => _world.Dispose();

    private ZAdsMgr Create()
    {
        _world.Runtime.Services.Register<IAdvertService>(_ads);
        return ZAdsMgr.Instance!;
    }

    [Fact]
    public void A_first_run_stores_adverts_as_not_removed()
    {
        Create();

        // HasKey proves that the flag was really written, which reading a 0 might not.
        Assert.True(_world.Runtime.Store.HasKey(StoredKeys.Removeads));
        Assert.Equal(0, _world.Runtime.Store.GetInt(StoredKeys.Removeads));
    }

    [Fact]
    public void Asking_while_none_is_loaded_starts_one_request_and_answers_false()
    {
        var mgr = Create();

        // Reading this property has a side effect: it starts a load when none is ready. The second
        // read finds that request still open and adds no other.
        Assert.False(mgr.IsInterstitialAvailable);
        Assert.False(mgr.IsInterstitialAvailable);
        Assert.Equal(1, _ads.InterstitialLoads);
    }

    [Fact]
    public void Two_shows_in_a_row_show_one_interstitial_and_request_only_its_replacement()
    {
        var mgr = Create();
        mgr.RequestInterstitial();
        _ads.IsInterstitialLoaded = true;

        mgr.ShowInsterstitial();
        mgr.ShowInsterstitial();

        Assert.Equal(1, _ads.InterstitialShows);
        // One load is the explicit request and one the replacement after the first show; the
        // second show adds neither.
        Assert.Equal(2, _ads.InterstitialLoads);
    }

    [Fact]
    public void Removed_adverts_neither_load_nor_show_interstitials()
    {
        _world.Runtime.Store.SetInt(StoredKeys.Removeads, 1);
        var mgr = Create();
        _ads.IsInterstitialLoaded = true;

        mgr.RequestInterstitial();
        mgr.ShowInsterstitial();

        Assert.False(mgr.IsInterstitialAvailable);
        Assert.Equal(0, _ads.InterstitialLoads);
        Assert.Equal(0, _ads.InterstitialShows);
    }

    [Fact]
    public void Without_an_advert_service_nothing_loads_and_it_is_said_once()
    {
        var mgr = ZAdsMgr.Instance!;

        mgr.RequestInterstitial();
        Assert.False(mgr.IsInterstitialAvailable);
        mgr.ShowInsterstitial();

        Assert.Equal(1, _world.Log.Count("ZAdsMgr: no advert service on this platform, no interstitial will load"));
    }
}
