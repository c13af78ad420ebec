using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>
/// The privacy panel's interface: a dimmed screen with a card holding the heading, the notice, the consent box
/// with its label, OK and the policy link. Built inactive: the game manager shows it on a first run.
/// </summary>
internal sealed class PrivacyPanel
{
    private PrivacyPanel(SceneObject root, UIToggle consent, UIButton ok, UIButton policy)
    {
        Root = root;
        Consent = consent;
        Ok = ok;
        Policy = policy;
    }

    public SceneObject Root { get; }
    public UIToggle Consent { get; }
    public UIButton Ok { get; }
    public UIButton Policy { get; }

    public static PrivacyPanel Build(SceneObject canvas, GameArt art)
    {
        var root = UiFactory.DimmedCard(canvas, "PrivacyPanel", "Card", new Vector2(0f, -30f), new Vector2(900f, 1160f), out var card);

        UiFactory.Image(UiFactory.Node(card, "Emblem", Top, new Vector2(0f, 30f), new Vector2(260f, 260f)), Palette.White, sprite: art.Logo);

        UiFactory.Text(UiFactory.Node(card, "Heading", Top, new Vector2(0f, -235f), new Vector2(800f, 100f)),
            ScreenTexts.PrivacyHeading, 80f, Palette.Ink);
        var body = UiFactory.Text(UiFactory.Node(card, "Body", Top, new Vector2(0f, -440f), new Vector2(800f, 290f)),
            ScreenTexts.PrivacyBody, 46f, Palette.InkSoft, bold: false);
        body.LineSpacing = 1.15f;

        // The whole row is the check box, so the label can be tapped too; the box shows the state.
        var row = UiFactory.Node(card, "Consent", Top, new Vector2(0f, -690f), new Vector2(700f, 130f));
        UiFactory.Image(row, Palette.White.WithAlpha(0f), raycast: true);
        var boxObj = UiFactory.Node(row, "Box", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(110f, 110f));
        var box = UiFactory.Image(boxObj, Palette.Cream, 26f);
        box.OutlineColor = Palette.Ink;
        box.OutlineWidth = 6f;
        var check = UiFactory.Image(UiFactory.Node(boxObj, "Check", Middle, Vector2.Zero, new Vector2(84f, 84f)), Palette.MintDark, sprite: art.Check);
        UiFactory.Text(UiFactory.Node(row, "Label", new Vector2(0f, 0.5f), new Vector2(415f, 0f), new Vector2(560f, 120f)),
            ScreenTexts.PrivacyConsent, 44f, Palette.Ink, alignment: TextAnchor.MiddleLeft);
        var consent = row.AddComponent<UIToggle>();
        consent.TargetGraphic = box;
        consent.Checkmark = check;

        var okObj = UiFactory.Node(card, "OkButton", Top, new Vector2(0f, -875f), new Vector2(520f, 150f));
        var okFace = UiFactory.Image(okObj, Palette.Mint, 75f);
        UiFactory.Lip(okObj, Palette.MintDark, 14f);
        var ok = UiFactory.Button(okObj, okFace);
        // Plainly greyed out until the box is ticked.
        ok.DisabledColor = new Color(0.62f, 0.64f, 0.7f, 0.55f);
        UiFactory.Text(UiFactory.Fill(okObj, "Label"), ScreenTexts.PrivacyOk, 80f, Palette.White);

        var policyObj = UiFactory.Node(card, "PolicyLink", Top, new Vector2(0f, -1040f), new Vector2(520f, 100f));
        var policy = UiFactory.Button(policyObj, UiFactory.Image(policyObj, Palette.White.WithAlpha(0f)));
        // The link's words show the press; its clear backing only takes the pointer.
        policy.TargetGraphic = UiFactory.Text(UiFactory.Fill(policyObj, "Label"), ScreenTexts.PrivacyPolicyLink, 50f, Palette.Grape);

        root.AddComponent(new GameScreen { ScreenName = ScreenNames.Privacy })
            .Publish(ControlNames.Consent, consent)
            .Publish(ControlNames.Ok, ok);
        return new PrivacyPanel(root, consent, ok, policy);
    }
}
