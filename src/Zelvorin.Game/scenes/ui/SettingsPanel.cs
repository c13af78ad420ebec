/*
 * Lays out the settings card under an inactive root and hands back the buttons, faces and labels
 * that make up its changing parts. Nothing is subscribed here: SettingsMenu.Wire attaches the
 * handlers, and its Refresh repaints the scheme buttons and switches from the real settings. The
 * colours and ON words given here therefore hold only until the first Refresh. Schemes is filled
 * inside Build and walked by Wire, so wiring needs the finished panel.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The settings panel's interface: a dimmed screen with a card holding the five ground controls (the chosen one
/// green), the sound and full-screen switches, the privacy button and a close cross. Built inactive; the gear button
/// on the title opens it, and <see cref="SettingsMenu"/> makes it work.
/// </summary>
internal sealed class SettingsPanel
{
    /// <summary>
    /// The card does not grow with the row of schemes. Five buttons take 5 * 162 + 4 * 8 = 842 and
    /// leave 29 at each side; a sixth would need 1012 and overrun the 900.
    /// </summary>
    private const float CardWidth = 900f;
    private const float SchemeWidth = 162f;
    private const float SchemeGap = 8f;

    /// <summary>
    /// Takes only what exists before the controls do; Build sets the remaining properties
    /// afterwards, and they are null until then.
    /// </summary>
    private SettingsPanel(SceneObject root, GameScreen screen) { Root = root; Screen = screen; }

    public SceneObject Root { get; }
    public GameScreen Screen { get; }
    public UIButton Close { get; private set; } = null!;
    public UIButton Privacy { get; private set; } = null!;
    public Switch Sound { get; private set; } = null!;
    public Switch Fullscreen { get; private set; } = null!;
    /// <summary>One button per scheme, in the order of <see cref="ControlScheme"/>.</summary>
    public List<(ControlScheme Scheme, UIButton Button, UIImage Face, UIText Label)> Schemes { get; } = new();

    /// <summary>An ON/OFF pill: its face and its word.</summary>
    public sealed record Switch(UIButton Button, UIImage Face, UIText Label);

    public static SettingsPanel Build(SceneObject canvas, GameArt art)
    {
        var root = UiFactory.Fill(canvas, "SettingsPanel");
        // Made inactive before the GameScreen is added further down, so building the panel does
        // not put a screen up.
        root.SetActive(false);
        UiFactory.Image(UiFactory.Fill(root, "Dim"), Palette.Dim, raycast: true);

        var card = UiFactory.Node(root, "Card", Middle, new Vector2(0f, -20f), new Vector2(CardWidth, 1180f));
        UiFactory.Image(card, Palette.White, 64f);
        UiFactory.Lip(card, Palette.Shadow.WithAlpha(0.45f), 20f);
        UiFactory.Text(UiFactory.Node(card, "Heading", Top, new Vector2(0f, -110f), new Vector2(600f, 110f)),
            ScreenTexts.SettingsHeading, 84f, Palette.Ink);

        // The screen lives on the root, so it goes up and down with the dimmed background and the
        // card.
        var panel = new SettingsPanel(root, root.AddComponent(new GameScreen { ScreenName = ScreenNames.Settings }));
        var closeObj = UiFactory.Node(card, "SettingsCloseButton", TopRight, new Vector2(-90f, -90f), new Vector2(120f, 120f));
        var closeFace = UiFactory.Image(closeObj, Palette.Coral, 60f);
        UiFactory.Lip(closeObj, Palette.CoralDark, 8f);
        panel.Close = UiFactory.Button(closeObj, closeFace);
        UiFactory.Image(UiFactory.Node(closeObj, "Cross", Middle, Vector2.Zero, new Vector2(64f, 64f)), Palette.White, sprite: art.Close);

        Caption(card, "ControlCaption", ScreenTexts.SettingsControl, -250f);
        // Enum.GetValues sorts by numeric value, which fixes the order from left to right. A
        // scheme added to the enum gets its button here without further code.
        var schemes = Enum.GetValues<ControlScheme>();
        var rowWidth = schemes.Length * SchemeWidth + (schemes.Length - 1) * SchemeGap;
        for (var i = 0; i < schemes.Length; i++)
        {
            // Centres the row on the card, x being the middle of a button. With five schemes the
            // first is at -421 + 81 = -340 and each next one 170 further: -170, 0, 170, 340.
            var x = -rowWidth * 0.5f + SchemeWidth * 0.5f + i * (SchemeWidth + SchemeGap);
            var obj = UiFactory.Node(card, "Scheme" + schemes[i], Top, new Vector2(x, -360f), new Vector2(SchemeWidth, 110f));
            // Every scheme starts in the unchosen colours; Refresh turns the current one green.
            var face = UiFactory.Image(obj, Palette.Cream, 30f);
            UiFactory.Lip(obj, Palette.Shadow.WithAlpha(0.35f), 8f);
            // The invariant form gives the same capitals whatever the system language, where a
            // Turkish culture would change the letter i.
            var label = UiFactory.Text(UiFactory.Fill(obj, "Label"), ControlSchemeNames.Name(schemes[i]).ToUpperInvariant(), 34f, Palette.Ink);
            // SettingsMenu takes this tuple apart by position, so a change in its order or length
            // has to be made there too. The face is both the button's graphic and what Refresh
            // recolours.
            panel.Schemes.Add((schemes[i], UiFactory.Button(obj, face), face, label));
        }
        UiFactory.Text(UiFactory.Node(card, "NextLevel", Top, new Vector2(0f, -470f), new Vector2(820f, 60f)),
            ScreenTexts.SettingsNextLevel, 36f, Palette.InkSoft, bold: false);

        // The y values are distances down from the card's top edge to the row's centre, so moving
        // one row does not shift those below it.
        panel.Sound = SwitchRow(card, "Sound", ScreenTexts.SettingsSound, -610f);
        panel.Fullscreen = SwitchRow(card, "Fullscreen", ScreenTexts.SettingsFullscreen, -780f);

        var privacyObj = UiFactory.Node(card, "PrivacyButton", Top, new Vector2(0f, -980f), new Vector2(520f, 140f));
        var privacyFace = UiFactory.Image(privacyObj, Palette.Grape, 70f);
        UiFactory.Lip(privacyObj, Palette.GrapeDark, 12f);
        panel.Privacy = UiFactory.Button(privacyObj, privacyFace);
        UiFactory.Text(UiFactory.Fill(privacyObj, "Label"), ScreenTexts.SettingsPrivacy, 64f, Palette.White);

        // Close is the one control published by name; the others are reached through the panel's
        // properties.
        panel.Screen.Publish(ControlNames.Close, panel.Close);
        return panel;
    }

    private static void Caption(SceneObject card, string name, string text, float y) =>
        UiFactory.Text(UiFactory.Node(card, name, Top, new Vector2(0f, y), new Vector2(800f, 80f)), text, 56f, Palette.Ink);

    /// <summary>A caption on the left and an ON/OFF pill on the right.</summary>
    private static Switch SwitchRow(SceneObject card, string name, string caption, float y)
    {
        // The caption spans -390 to 90 and the pill 130 to 370 around the card's middle, which
        // leaves 40 between them for a longer caption.
        UiFactory.Text(UiFactory.Node(card, name + "Caption", Top, new Vector2(-150f, y), new Vector2(480f, 100f)),
            caption, 56f, Palette.Ink, alignment: TextAnchor.MiddleLeft);
        var obj = UiFactory.Node(card, name + "Switch", Top, new Vector2(250f, y), new Vector2(240f, 110f));
        // Green and ON are starting looks, not the setting's state. Face and label are both
        // returned because SettingsMenu.Show has to change them together.
        var face = UiFactory.Image(obj, Palette.Mint, 55f);
        UiFactory.Lip(obj, Palette.Shadow.WithAlpha(0.35f), 10f);
        var label = UiFactory.Text(UiFactory.Fill(obj, "Label"), ScreenTexts.SettingsOn, 56f, Palette.White);
        return new Switch(UiFactory.Button(obj, face), face, label);
    }
}
