using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.scenes.ui;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The pause panel over the play: a dimmed screen with a card holding the heading, RESUME, and round home and sound
/// buttons. Built inactive; Escape in play brings it up, and game time stands still while it is up. RESUME is its
/// close control, so Escape and the space bar take it away again.
/// </summary>
internal sealed class PausePanel
{
    private PausePanel(SceneObject root, UIButton resume, UIButton home, UIButton sound)
    {
        Root = root;
        Resume = resume;
        Home = home;
        Sound = sound;
    }

    public SceneObject Root { get; }
    public UIButton Resume { get; }
    public UIButton Home { get; }
    public UIButton Sound { get; }

    public static PausePanel Build(SceneObject canvas, GameArt art)
    {
        var root = UiFactory.DimmedCard(canvas, "PausePanel", "PauseCard", Vector2.Zero, new Vector2(760f, 760f), out var card);
        UiFactory.Text(UiFactory.Node(card, "PauseHeading", Top, new Vector2(0f, -120f), new Vector2(660f, 130f)),
            ScreenTexts.Paused, 96f, Palette.Ink);

        var resumeObj = UiFactory.Node(card, "ResumeButton", Top, new Vector2(0f, -330f), new Vector2(600f, 170f));
        var resume = UiFactory.Button(resumeObj, UiFactory.Image(resumeObj, Palette.Mint, 85f));
        UiFactory.Lip(resumeObj, Palette.MintDark, 16f);
        UiFactory.Image(UiFactory.Node(resumeObj, "Glyph", Middle, new Vector2(-200f, 0f), new Vector2(80f, 80f)), Palette.White, sprite: art.Play);
        UiFactory.Text(UiFactory.Node(resumeObj, "Label", Middle, new Vector2(45f, 0f), new Vector2(380f, 130f)),
            ScreenTexts.Resume, 76f, Palette.White);

        var home = IconButton(card, "PauseHomeButton", new Vector2(-130f, -560f), art.Home, out _);
        var sound = IconButton(card, "PauseSoundButton", new Vector2(130f, -560f), art.SoundOn, out var soundIcon);

        root.AddComponent(new PauseScreen { soundImage = soundIcon, soundOn = art.SoundOn, soundMuted = art.SoundMuted });
        root.AddComponent(new GameScreen { ScreenName = ScreenNames.Pause }).Publish(ControlNames.Close, resume);
        return new PausePanel(root, resume, home, sound);
    }

    /// <summary>A round picture button, as the title's top row has.</summary>
    private static UIButton IconButton(SceneObject card, string name, Vector2 position, Picture icon, out UIImage image)
    {
        var obj = UiFactory.Node(card, name, Top, position, new Vector2(170f, 170f));
        image = UiFactory.Image(obj, Palette.White, sprite: icon);
        return UiFactory.Button(obj, image);
    }
}
