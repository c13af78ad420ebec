/*
 * Builds the arcade's object tree in code and hands its parts to a ZVantuCade manager, which Build
 * returns. The tree hangs from a full-window blocker that starts hidden, holding the root, the
 * moving background and the games region with its top bar and column. The featured game and the
 * grid's template both come from GameButton, so a change there alters both. The manager is made
 * after the parts because it receives them as fields, and the close button is wired after the
 * manager because its handler calls it.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.content.social;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.services.arcade;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The arcade's interface and its manager: a dimmed screen, and over it the panel that rises into place: a scrolling
/// pattern, the heading with the installed counter and the close button, the featured game and the grid of the others
/// in a column at most a portrait screen wide.
/// </summary>
internal static class ArcadePanel
{
    /// <summary>
    /// Leaves 40 units on each side of the 1080-unit reference width.
    /// </summary>
    public const float ColumnWidth = 1000f;
    /// <summary>
    /// Space kept free above the column; the bar drawn in it is only 190 high.
    /// </summary>
    public const float TopBarHeight = 230f;
    public const float FeaturedGap = 36f;
    /// <summary>Height of the name strip under each banner.</summary>
    public const float NameStrip = 84f;
    public static readonly Vector2 GridSpacing = new(32f, 32f);


    public static ZVantuCade Build(Scene scene, SceneObject canvas, GameArt gameArt, SocialArt art)
    {
        var blocker = UiFactory.Fill(canvas, "VantuCadeBlocker");
        // Takes the pointer, so nothing behind the arcade can be pressed.
        UiFactory.Image(blocker, Palette.Dim, raycast: true);
        // Switched off before the rest is attached, so the whole tree under it stays hidden until
        // the blocker is activated.
        blocker.SetActive(false);

        var root = UiFactory.Fill(blocker, "VantuCadeRoot");
        UiFactory.Image(root, Palette.GrapeDeep, raycast: true);
        var background = UiFactory.Fill(root, "VantuBackground");
        var pattern = UiFactory.Image(background, Palette.White.WithAlpha(0.07f), sprite: art.Pattern);
        // UiFactory.Image keeps the aspect whenever a sprite is given; turning that off lets the
        // pattern cover the whole window.
        pattern.PreserveAspect = false;
        background.AddComponent(new VantucadeBGAnimation { m_ImageComponent = pattern, direction = new Vector2(0.05f, 0.035f) });
        // Has its own switch besides the blocker's: activating the blocker alone does not show the
        // pattern, so the manager is given this object too.
        background.SetActive(false);

        var region = UiFactory.Fill(root, "GamesRegion");
        var (topBar, counter, close) = TopBar(region, gameArt);

        var column = UiFactory.Fill(region, "GamesList");
        var columnRect = UIRect.Of(column);
        // Anchored to the middle across and to both edges up and down, so the width below is
        // absolute while the height is relative to the region.
        columnRect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        const float bottomInset = 40f;
        // In a 1920-high region the height is 1920 - 270 = 1650, and the centre moves (40 - 230) /
        // 2 = -95. The column therefore runs from 230 under the top to 40 above the bottom.
        columnRect.SizeDelta = new Vector2(ColumnWidth, -(TopBarHeight + bottomInset));
        columnRect.AnchoredPosition = new Vector2(0f, (bottomInset - TopBarHeight) * 0.5f);

        // Starts 1000 * 0.5 + 84 = 584 high. Inside GameButton's insets that leaves the banner 972
        // by 486, exactly two to one.
        var featuredObj = UiFactory.Node(column, "FeaturedGame", Top, Vector2.Zero, new Vector2(0f, ColumnWidth * 0.5f + NameStrip));
        var featuredRect = UIRect.Of(featuredObj);
        // Replaces the single anchor set by Node, so the zero width now means the full column
        // width; the top pivot makes the height extend downwards.
        featuredRect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        featuredRect.Pivot = new Vector2(0.5f, 1f);
        var featured = GameButton(featuredObj, art, 64f, 48f);

        var gridRegion = UiFactory.Fill(column, "GamesGrid");
        // Clear, but it takes the pointer so a drag between the buttons still scrolls.
        UiFactory.Image(gridRegion, Palette.White.WithAlpha(0f), raycast: true);
        var content = UiFactory.Node(gridRegion, "GameListContainer", Top, Vector2.Zero, Vector2.Zero);
        var contentRect = UIRect.Of(content);
        // As wide as the region and pinned to its top, so when the grid layout fits the height to
        // its rows, the content grows downwards and the first row stays at the top.
        contentRect.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        contentRect.Pivot = new Vector2(0.5f, 1f);
        var grid = content.AddComponent<UIGridLayout>();
        grid.ConstraintCount = 2;
        grid.Spacing = GridSpacing;
        grid.Padding = new UIPadding(0f, 0f, 0f, 24f);
        grid.ResizeHeightToFit = true;
        var scroll = gridRegion.AddComponent<UIScrollView>();
        scroll.Content = contentRect;

        // On the panel, so it sizes the column only while the panel shows.
        blocker.AddComponent(new ZVantuCadeConstraints
        {
            m_GamesListMainRect = columnRect,
            m_FeaturedImageLayoutElement = featuredRect,
            m_ReferenceFeaturedGameOffset = NameStrip,
            m_GamesGridLayoutGroup = grid,
            m_RefGridElementHeight = NameStrip,
            m_GridRegionRect = UIRect.Of(gridRegion),
            m_FeaturedGap = FeaturedGap,
        });

        // Uses the same layout as the featured game with smaller text and corners. The object is
        // left inactive, so whoever creates one must fill it and switch it on.
        var template = new ObjectTemplate(nameof(VantuCadeBtn), s =>
        {
            var obj = s.CreateObject(nameof(VantuCadeBtn));
            // Two of these with the grid's spacing take 480 * 2 + 32 = 992 units, which fits the
            // 1000-unit column.
            UIRect.Of(obj).SizeDelta = new Vector2(480f, 320f);
            GameButton(obj, art, 44f, 36f);
            obj.SetActive(false);
            return obj;
        });

        var sounds = (Open: ArcadeSounds.Open(), Close: ArcadeSounds.Close());
        // Lives on an object of its own outside the blocker, so hiding the panel does not switch
        // the manager off. The fields are filled before the component is attached.
        var arcade = scene.CreateObject(nameof(ZVantuCade)).AddComponent(new ZVantuCade
        {
            m_TagProperties = ArcadeBadgeStyles.All(),
            audioButton = sounds.Open,
            audioCloseBtn = sounds.Close,
            VantuBackground = background,
            m_RaycastBlockerObj = blocker,
            GameRoot = root,
            m_GameListContainer = content,
            FeaturedGame = featured,
            Text_totalGamesDownload = counter,
            m_ScrollRect = scroll,
            m_TopBarRect = UIRect.Of(topBar),
            m_GamesRegionRect = UIRect.Of(region),
            m_GameButtonTemplate = template,
            m_StorePageAddress = ArcadeSettings.StorePageAddress,
            m_StoreCheckAddress = ArcadeSettings.StoreCheckAddress,
            m_StoreCheckTimeoutMs = ArcadeSettings.StoreCheckTimeoutMs,
        });
        close.OnClick += () => arcade.ButtonCallback(0);
        // Placed on the blocker so that the screen counts as up only while the panel shows.
        blocker.AddComponent(new GameScreen { ScreenName = ScreenNames.Arcade }).Publish(ControlNames.Close, close);
        return arcade;
    }

    private static (SceneObject Bar, UIText Counter, UIButton Close) TopBar(SceneObject region, GameArt gameArt)
    {
        // The centre is 115 + 10 = 125 under the top, so the bar spans 30 to 220 and ends just
        // above the column's start at 230.
        var bar = UiFactory.Node(region, "TopBar", Top, new Vector2(0f, -TopBarHeight * 0.5f - 10f), new Vector2(ColumnWidth, 190f));
        // Node positions the centre, so 285, half the width, puts the text's left edge on the
        // bar's. Heading, counter and close button span 0 to 570, 600 to 830 and 860 to 990,
        // leaving 30 between them.
        var heading = UiFactory.Text(UiFactory.Node(bar, "Heading", new Vector2(0f, 0.5f), new Vector2(285f, 0f), new Vector2(570f, 120f)),
            ArcadeTexts.Heading, 70f, Palette.White, alignment: TextAnchor.MiddleLeft);
        heading.OutlineColor = Palette.Ink;
        heading.OutlineWidth = 8f;

        var pill = UiFactory.Node(bar, "Counter", Middle, new Vector2(215f, 0f), new Vector2(230f, 130f));
        UiFactory.Image(pill, Palette.Grape, 40f);
        UiFactory.Lip(pill, Palette.Ink.WithAlpha(0.6f), 8f);
        var counter = UiFactory.Text(UiFactory.Node(pill, "Count", Top, new Vector2(0f, -48f), new Vector2(210f, 72f)), "", 58f, Palette.White);
        UiFactory.Text(UiFactory.Node(pill, "Label", Top, new Vector2(0f, -100f), new Vector2(210f, 40f)),
            ArcadeTexts.Installed, 32f, Palette.SunLight);

        var closeObj = UiFactory.Node(bar, "ArcadeCloseButton", new Vector2(1f, 0.5f), new Vector2(-75f, 0f), new Vector2(130f, 130f));
        var close = UiFactory.Button(closeObj, UiFactory.Image(closeObj, Palette.Coral, 65f));
        UiFactory.Lip(closeObj, Palette.CoralDark, 10f);
        UiFactory.Image(UiFactory.Node(closeObj, "Glyph", Middle, Vector2.Zero, new Vector2(70f, 70f)), Palette.White, sprite: gameArt.Close);
        return (bar, counter, close);
    }

    /// <summary>A game's button on <paramref name="obj"/>: a card with the banner, the name strip and the badge.</summary>
    private static VantuCadeBtn GameButton(SceneObject obj, SocialArt art, float nameSize, float corner)
    {
        // The card is a child, yet it is the button's face and takes the pointer. The icon, name
        // and badge are built without raycast, so a press on them still reaches the card.
        var face = UiFactory.Image(UiFactory.Fill(obj, "Card"), Palette.White, corner);
        UiFactory.Lip(face.GameObject, Palette.Ink.WithAlpha(0.5f), 10f);
        var button = UiFactory.Button(obj, face);

        var iconObj = UiFactory.Fill(obj, "Icon");
        // Insets rather than a size, so the banner follows the button when it is resized; the
        // bottom inset keeps the name strip free.
        UIRect.Of(iconObj).Stretch(left: 14f, right: 14f, top: 14f, bottom: NameStrip);
        var icon = UiFactory.Image(iconObj, Palette.White);
        // Must be set by hand, because UiFactory.Image turns it on only when it is given a sprite,
        // and the banner comes later.
        icon.PreserveAspect = true;
        icon.PictureOnly = true;

        var nameObj = UiFactory.Node(obj, "Name", new Vector2(0.5f, 0f), new Vector2(0f, NameStrip * 0.5f + 2f), new Vector2(0f, NameStrip - 8f));
        var nameRect = UIRect.Of(nameObj);
        // Stretched along the bottom edge, so the width of -28 leaves 14 on each side at any
        // button size. The height of 76 centred at 44 spans 6 to 82, inside the 84-unit strip.
        nameRect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        nameRect.SizeDelta = new Vector2(-28f, NameStrip - 8f);
        var name = UiFactory.Text(nameObj, "", nameSize, Palette.Ink);

        // Hangs from the top right corner, 13 in from the side and 12 down, so it keeps its place
        // and size on both the large and small buttons.
        var badgeObj = UiFactory.Node(obj, "Badge", TopRight, new Vector2(-118f, -44f), new Vector2(210f, 64f));
        var badgeFace = UiFactory.Image(badgeObj, Palette.Sun, 32f);
        UiFactory.Lip(badgeObj, Palette.Shadow, 6f);
        var badgeText = UiFactory.Text(UiFactory.Fill(badgeObj, "Label"), "", 34f, Palette.Ink);
        var badge = badgeObj.AddComponent(new VantuCadeBtnTag { m_ImageComponent = badgeFace, m_TextComponent = badgeText });

        return obj.AddComponent(new VantuCadeBtn
        {
            gameTag = badge,
            m_ButtonComponent = button,
            m_ImageComponent = icon,
            m_NameText = name,
            m_PlaceholderIcon = art.Placeholder,
        });
    }
}
