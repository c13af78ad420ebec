using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.Tweens;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.effects;
using Zelvorin.Game.framework.screens;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The title screen's interface: the name, the mode's subtitle, the coin balance, the PLAY button, the leaderboard
/// and sound buttons. The controls are wired by the game scene; <see cref="Group"/> is what hides when a game starts
/// (the sound button stays).
/// </summary>
internal sealed class TitleScreen
{
    /// <summary>Where the shop's button stands in the top row, left of the leaderboard's.</summary>
    public static readonly Vector2 ShopButtonPosition = new(-450f, -110f);
    /// <summary>Where the chosen bottle's foot stands: on the top of the backdrop's shelf.</summary>
    private static readonly Vector2 ChosenBottleFoot = new(60f, -165f);

    private TitleScreen(SceneObject group, SceneObject topMenu, SceneObject bottomMenu, UIButton play, UIButton leaderboard,
        UIButton sound, UIImage soundImage, BottleSetter? bottlePicture, UIButton settings)
    {
        Settings = settings;
        BottlePicture = bottlePicture;
        Group = group;
        TopMenu = topMenu;
        BottomMenu = bottomMenu;
        Play = play;
        Leaderboard = leaderboard;
        Sound = sound;
        SoundImage = soundImage;
    }

    public SceneObject Group { get; }
    /// <summary>The parts along the top edge and the PLAY button at the bottom, each able to slide off its own edge.</summary>
    public SceneObject TopMenu { get; }
    public SceneObject BottomMenu { get; }
    public UIButton Play { get; }
    public UIButton Leaderboard { get; }
    public UIButton Sound { get; }
    /// <summary>The gear in the bottom row, which opens the settings panel.</summary>
    public UIButton Settings { get; }
    public UIImage SoundImage { get; }
    /// <summary>The arrows beside the mode badge; each turns the game to the other mode.</summary>
    public IReadOnlyList<UIButton> ModeSwitches { get; private init; } = Array.Empty<UIButton>();
    /// <summary>Bottle flip: the picture of the bottle in use, between the name and PLAY.</summary>
    public BottleSetter? BottlePicture { get; }

    public static TitleScreen Build(SceneObject canvas, GameArt art, GameModeChoice mode)
    {
        var group = UiFactory.Fill(canvas, "TitleScreen");
        var top = UiFactory.Fill(group, "TopMenu");
        var bottomMenu = UiFactory.Fill(group, "BottomMenu");

        var name = UiFactory.Node(top, "GameName", Top, new Vector2(0f, -380f), new Vector2(1060f, 240f));
        var nameText = UiFactory.Text(name, ScreenTexts.GameName, 168f, Palette.White);
        nameText.OutlineColor = Palette.Ink;
        nameText.OutlineWidth = 12f;
        UiFactory.Lip(name, Palette.Ink.WithAlpha(0.55f), 14f);

        var bottle = mode == GameModeChoice.BottleFlip;
        var pill = UiFactory.Node(top, "ModeTitle", Top, new Vector2(0f, -580f), new Vector2(560f, 118f));
        UiFactory.Image(pill, bottle ? Palette.Coral : Palette.Grape, 59f);
        UiFactory.Lip(pill, bottle ? Palette.CoralDark : Palette.GrapeDark, 12f);
        UiFactory.Text(UiFactory.Fill(pill, "Label"), bottle ? ScreenTexts.BottleFlipTitle : ScreenTexts.ForkStabTitle, 70f, Palette.White);
        var modeSwitches = TitleModeSwitch.Build(top, pill, art, bottle ? Palette.Coral : Palette.Grape, bottle ? Palette.CoralDark : Palette.GrapeDark);

        // Fork stab shows the balance on its coins bar in this corner.
        if (bottle) CoinBalance(top, art);
        var bottlePicture = bottle ? ChosenBottle(group) : null;

        var leaderboardObj = UiFactory.Node(top, "LeaderboardButton", TopRight, new Vector2(-280f, -110f), new Vector2(150f, 150f));
        var leaderboard = UiFactory.Button(leaderboardObj, UiFactory.Image(leaderboardObj, Palette.White, sprite: art.Trophy));

        // Fork stab: under the plate of the stage drawn back, above the bottom row of round buttons.
        var playObj = UiFactory.Node(bottomMenu, "PlayButton", Bottom, new Vector2(0f, bottle ? 430f : 380f), new Vector2(620f, 216f));
        var playFace = UiFactory.Image(playObj, Palette.Mint, 108f);
        UiFactory.Lip(playObj, Palette.MintDark, 20f);
        var play = UiFactory.Button(playObj, playFace);
        UiFactory.Image(UiFactory.Node(playObj, "Glyph", Middle, new Vector2(-185f, 0f), new Vector2(104f, 104f)), Palette.White, sprite: art.Play);
        var playText = UiFactory.Text(UiFactory.Node(playObj, "Label", Middle, new Vector2(70f, 0f), new Vector2(340f, 170f)),
            ScreenTexts.Play, 112f, Palette.White);
        UiFactory.Lip(playText.GameObject, Palette.MintDark, 8f);
        // A slow breath draws the eye to the one thing to press.
        playObj.ScaleTo(new Vector3(1.05f, 1.05f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);

        // Up while the group shows: a press on the title never reaches the play behind it.
        group.AddComponent(new GameScreen { ScreenName = ScreenNames.Title }).Publish(ControlNames.Play, play);

        var soundObj = UiFactory.Node(canvas, "SoundButton", TopRight, new Vector2(-110f, -110f), new Vector2(150f, 150f));
        var soundImage = UiFactory.Image(soundObj, Palette.White, sprite: art.SoundOn);
        var sound = UiFactory.Button(soundObj, soundImage);

        var settings = SettingsButton.Build(bottomMenu, art);
        return new TitleScreen(group, top, bottomMenu, play, leaderboard, sound, soundImage, bottlePicture, settings) { ModeSwitches = modeSwitches };
    }

    /// <summary>The bottle in use, standing on the backdrop's shelf.</summary>
    private static BottleSetter ChosenBottle(SceneObject group)
    {
        var holder = UiFactory.Node(group, "ChosenBottle", Middle, ChosenBottleFoot, new Vector2(240f, 380f));
        UIRect.Of(holder).Pivot = new Vector2(0.5f, 0f);
        var picture = UiFactory.Image(UiFactory.Fill(holder, "Picture"), Palette.White);
        picture.PreserveAspect = true;
        // Nothing shows until the bottle's picture is set.
        picture.PictureOnly = true;
        return holder.AddComponent(new BottleSetter { itemImage = picture });
    }

    private static void CoinBalance(SceneObject top, GameArt art)
    {
        var coins = UiFactory.Node(top, "Coins", TopLeft, new Vector2(230f, -110f), new Vector2(330f, 108f));
        UiFactory.Image(coins, Palette.Ink.WithAlpha(0.4f), 54f);
        UiFactory.Image(UiFactory.Node(coins, "Coin", new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(96f, 96f)),
            Palette.White, sprite: art.Coin);
        var balance = TextFit.To(UiFactory.Text(UiFactory.Node(coins, "TotalCount", new Vector2(0f, 0.5f), new Vector2(215f, 0f), new Vector2(210f, 100f)),
            "0", 62f, Palette.White));
        coins.AddComponent(new CoinBalanceLabel { label = balance });
    }
}
