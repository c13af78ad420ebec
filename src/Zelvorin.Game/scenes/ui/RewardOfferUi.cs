/*
 * Builds three separate nodes on one canvas, a reward button, a prize label and a no-internet
 * panel, and keeps the references that later code needs to fill, show and hide them. Build creates
 * all three in one pass, and Wire has to follow it, because building subscribes nothing to the
 * buttons. Title, description and prize text start empty and the icon has no sprite, so their
 * content must be set before they are shown. The button and the panel each carry a GameScreen that
 * publishes their controls by name, while the prize is a plain label.
 */
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.rewards;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The rewards' interface: the blinking reward button offered during play (beside the play: a press elsewhere still
/// throws), the "+N COINS" label of a granted prize, and the no-internet panel with its retry. All start hidden; the
/// rewards manager shows them.
/// </summary>
internal sealed class RewardOfferUi
{
    /// <summary>Above the letter row, clear of the bottle's platforms in the middle of the screen.</summary>
    private const float OfferFromBottom = 470f;

    /// <summary>
    /// The three buttons Wire subscribes to; null until BuildButton and BuildPanel have run.
    /// </summary>
    private UIButton _reward = null!;
    private UIButton _retry = null!;
    private UIButton _close = null!;

    /// <summary>
    /// Private so that instances come from Build, which fills every property declared with null!
    /// before returning.
    /// </summary>
    private RewardOfferUi() { }

    public SceneObject Button { get; private set; } = null!;
    public UIImage Icon { get; private set; } = null!;
    public UIText Title { get; private set; } = null!;
    public UIText Description { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;
    public SceneObject Prize { get; private set; } = null!;
    public UIText PrizeText { get; private set; } = null!;

    /// <summary>
    /// Children added later are drawn above earlier ones, so the panel, built last, covers the
    /// button and the prize where they overlap.
    /// </summary>
    public static RewardOfferUi Build(SceneObject canvas)
    {
        var ui = new RewardOfferUi();
        ui.BuildButton(canvas);
        ui.BuildPrize(canvas);
        ui.BuildPanel(canvas);
        return ui;
    }

    /// <summary>Points the controls at <paramref name="rewards"/>.</summary>
    public void Wire(ZRewardsManager rewards)
    {
        // Handlers are added and not removed, so call Wire once per built interface: after a
        // second call one press would run ExecuteFunction twice.
        _reward.OnClick += rewards.ExecuteFunction;
        _retry.OnClick += rewards.RetryConnection;
        // The handler captures the panel object itself. Closing only hides it; the rewards manager
        // is not told.
        var panel = Panel;
        _close.OnClick += () => panel.SetActive(false);
    }

    private void BuildButton(SceneObject canvas)
    {
        // Offsets lead to a node's centre. The icon spans 30 to 200 from the left edge and both
        // texts 225 to 785 of the 820 width, so widening one means moving the others.
        Button = UiFactory.Node(canvas, "RewardsBtn", Bottom, new Vector2(0f, OfferFromBottom), new Vector2(820f, 210f));
        var face = UiFactory.Image(Button, Palette.White, 105f);
        UiFactory.Lip(Button, Palette.Shadow.WithAlpha(0.5f), 14f);
        _reward = UiFactory.Button(Button, face);
        // Works on the same image the button has as its face, and its base colour repeats the
        // white that face was built with.
        Button.AddComponent(new ZAnimateButtonColor { baseColor = Palette.White, highlightColor = Palette.Sun, image = face });
        Icon = UiFactory.Image(UiFactory.Node(Button, "RewardIcon", Left, new Vector2(115f, 0f), new Vector2(170f, 170f)), Palette.White);
        Icon.PreserveAspect = true;
        Title = UiFactory.Text(UiFactory.Node(Button, "RewardTitle", Left, new Vector2(505f, 36f), new Vector2(560f, 80f)),
            "", 66f, Palette.Ink, alignment: TextAnchor.MiddleLeft);
        Description = UiFactory.Text(UiFactory.Node(Button, "RewardDescription", Left, new Vector2(505f, -44f), new Vector2(560f, 64f)),
            "", 46f, Palette.MintDark, alignment: TextAnchor.MiddleLeft);
        // Hidden before it becomes a screen, so building it puts nothing up.
        Button.SetActive(false);
        Button.AddComponent(new GameScreen { ScreenName = ScreenNames.RewardOffer, CoversPlay = false }).Publish(ControlNames.Reward, _reward);
    }

    private void BuildPrize(SceneObject canvas)
    {
        // The text sits on the root node itself, so hiding Prize hides the label, its outline and
        // its lip together.
        Prize = UiFactory.Node(canvas, "Prize", Middle, new Vector2(0f, 260f), new Vector2(1000f, 170f));
        PrizeText = UiFactory.Text(Prize, "", 120f, Palette.Sun);
        PrizeText.OutlineColor = Palette.GrapeDeep;
        PrizeText.OutlineWidth = 12f;
        UiFactory.Lip(Prize, Palette.GrapeDeep.WithAlpha(0.5f), 10f);
        Prize.SetActive(false);
    }

    private void BuildPanel(SceneObject canvas)
    {
        Panel = UiFactory.Fill(canvas, "NoInternetConnection");
        // Comes before the card so that it lies beneath it; raycast makes it take the presses that
        // miss the card.
        UiFactory.Image(UiFactory.Fill(Panel, "Dim"), Palette.Dim, raycast: true);
        var card = UiFactory.Node(Panel, "Card", Middle, Vector2.Zero, new Vector2(860f, 760f));
        UiFactory.Image(card, Palette.White, 64f);
        UiFactory.Lip(card, Palette.Shadow.WithAlpha(0.45f), 20f);
        UiFactory.Text(UiFactory.Node(card, "Heading", Top, new Vector2(0f, -130f), new Vector2(700f, 110f)),
            AdvertTexts.NoInternetHeading, 84f, Palette.Ink);
        var body = UiFactory.Text(UiFactory.Node(card, "Body", Top, new Vector2(0f, -320f), new Vector2(760f, 180f)),
            AdvertTexts.NoInternetBody, 48f, Palette.InkSoft, bold: false);
        body.LineSpacing = 1.15f;

        var retryObj = UiFactory.Node(card, "RetryButton", Bottom, new Vector2(0f, 140f), new Vector2(480f, 150f));
        var retryFace = UiFactory.Image(retryObj, Palette.Mint, 75f);
        UiFactory.Lip(retryObj, Palette.MintDark, 14f);
        _retry = UiFactory.Button(retryObj, retryFace);
        UiFactory.Text(UiFactory.Fill(retryObj, "Label"), AdvertTexts.Retry, 76f, Palette.White);

        // Measured from the card's top right corner: a centre 70 in and 70 down with a size of 110
        // leaves a margin of 15 on both sides.
        var closeObj = UiFactory.Node(card, "NoInternetCloseButton", TopRight, new Vector2(-70f, -70f), new Vector2(110f, 110f));
        _close = UiFactory.Button(closeObj, UiFactory.Image(closeObj, Palette.Ink.WithAlpha(0.12f), 55f));
        UiFactory.Image(UiFactory.Node(closeObj, "Cross", Middle, Vector2.Zero, new Vector2(56f, 56f)), Palette.Ink, sprite: GameArt.Shared.Close);

        // The same order as for the button: inactive first, then the GameScreen, so that building
        // does not put the screen up.
        Panel.SetActive(false);
        Panel.AddComponent(new GameScreen { ScreenName = ScreenNames.NoInternet })
            .Publish(ControlNames.Retry, _retry)
            .Publish(ControlNames.Close, _close);
    }
}
