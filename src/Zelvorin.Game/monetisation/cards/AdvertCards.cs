using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.forkstab;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>
/// The full-screen advert cards of the desktop's advert simulator, on a canvas of their own over everything: an
/// interstitial of the game's own (the other mode, or a bottle to win) and a rewarded video that counts down. Each
/// card is a screen over the play while it is up. When asked, game time and sound stand still while a card is up and
/// go on when it closes; the cards count on real time meanwhile.
/// </summary>
public sealed class AdvertCards : Component
{
    public const string ObjectName = "AdvertCards";
    /// <summary>Over every other canvas of the game.</summary>
    public const int SortOrder = 100;

    private InterstitialCard? _interstitial;
    private VideoCard? _video;
    private HouseAdvert[] _adverts = [];
    private int _advertsShown;
    private int _videosShown;
    private bool _paused;
    private float _savedTimeScale = 1f;

    /// <summary>The cards of the current scene, built there on first use.</summary>
    public static AdvertCards For(Runtime runtime)
    {
        var scene = runtime.Scene;
        var found = scene.FindComponent<AdvertCards>();
        if (found != null) return found;
        var canvas = UiFactory.Canvas(scene, ObjectName, SortOrder).GameObject;
        var cards = canvas.AddComponent<AdvertCards>();
        var art = GameArt.Shared;
        cards._adverts =
        [
            // The emblem rather than the fork-stab pictures, which a bottle-flip game would otherwise draw only for this.
            new HouseAdvert(art.Logo, AdvertTexts.ForkHeadline, AdvertTexts.ForkBody, Palette.Coral, typeof(KobiGameManager)),
            new HouseAdvert(ShopArt.Shared.Bottles[0], AdvertTexts.FlipHeadline, AdvertTexts.FlipBody, Palette.Water, typeof(Rumo2Manager)),
            new HouseAdvert(ShopArt.Shared.Bottles[1 % ShopArt.Shared.Bottles.Count], AdvertTexts.BottleHeadline, AdvertTexts.BottleBody,
                Palette.Grape),
        ];
        cards._interstitial = InterstitialCard.Build(canvas, art);
        cards._video = VideoCard.Build(canvas, art);
        return cards;
    }

    /// <summary>Shows an interstitial whose close button comes after <paramref name="closeAfter"/> seconds; a
    /// <paramref name="selfClosing"/> one closes itself then instead. <paramref name="onClosed"/> runs once it is gone.</summary>
    public void ShowInterstitial(float closeAfter, bool selfClosing, bool pauseGame, Action onClosed)
    {
        if (_interstitial == null) return;
        var advert = NextAdvert();
        Hold(pauseGame);
        _interstitial.Open(advert, closeAfter, selfClosing, () => Closed(onClosed));
    }

    /// <summary>Shows a rewarded video of <paramref name="seconds"/>: running out raises <paramref name="onRewarded"/>
    /// and then <paramref name="onClosed"/>; closed early (only possible when not <paramref name="selfClosing"/>), only
    /// <paramref name="onClosed"/>.</summary>
    public void ShowVideo(float seconds, bool selfClosing, bool pauseGame, Action onRewarded, Action onClosed)
    {
        if (_video == null) return;
        Hold(pauseGame);
        _video.Open(ShopArt.Shared.Bottles[_videosShown++ % ShopArt.Shared.Bottles.Count], seconds, selfClosing, onRewarded,
            () => Closed(onClosed));
    }

    /// <summary>The next advert in turn, passing over the one for the mode being played.</summary>
    private HouseAdvert NextAdvert()
    {
        var playing = ZGameMgr.Instance?.curGameMode?.GetType();
        for (var tries = 0; tries < _adverts.Length; tries++)
        {
            var advert = _adverts[_advertsShown++ % _adverts.Length];
            if (advert.Promotes == null || advert.Promotes != playing) return advert;
        }
        return _adverts[^1];
    }

    /// <summary>Whether a card is up now.</summary>
    public bool IsShowing => _interstitial is { GameObject.ActiveSelf: true } || _video is { GameObject.ActiveSelf: true };

    private void Hold(bool pauseGame)
    {
        if (!pauseGame || _paused) return;
        _paused = true;
        _savedTimeScale = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0f;
        Runtime.Audio.Pause();
    }

    private void Closed(Action onClosed)
    {
        if (_paused && !IsShowing)
        {
            _paused = false;
            Runtime.Time.TimeScale = _savedTimeScale;
            Runtime.Audio.Resume();
        }
        onClosed();
    }
}
