/*
 * Builds the shop closed and hidden, together with the ShopManager that opens, slides and fills
 * it. Build sizes the card from the number of items, makes one cell per item, gives the manager
 * every part it drives, and then subscribes the events. Each cell is kept twice, as a ZShopBtn for
 * the manager and as a UIButton for callers, in two lists that share the item id as index and must
 * stay in step. A press on a cell runs that cell's Activate, and the close button runs the
 * manager's Close.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.shop;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.shop;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// The shop's interface and its manager: a dimmed screen and a card that slides in from the left, with the
/// heading, the owned-over-all counter, the close button, a grid of rounded cells (picture, highlight, in-use tag,
/// padlock) in item-id order, and the name and description of the bottle in use.
/// </summary>
public sealed class ShopScreen
{
    /// <summary>The card's local x when open and when closed (far enough left for wide windows too).</summary>
    public const float OpenX = 0f;
    /// <summary>
    /// The card is 1000 wide and placed by its centre, so when closed its right edge is 1200 left
    /// of the canvas's middle. A wider grid brings that edge nearer.
    /// </summary>
    public const float ClosedX = -1700f;
    public const float SlideSeconds = 0.35f;

    /// <summary>
    /// Used for the row count, the card's width and the grid's constraint alike, so the card keeps
    /// fitting its cells when this changes.
    /// </summary>
    public const int Columns = 3;
    public static readonly Vector2 CellSize = new(290f, 290f);
    public static readonly Vector2 CellSpacing = new(35f, 30f);


    /// <summary>
    /// Only stores the finished parts; Build is the way to get a shop.
    /// </summary>
    private ShopScreen(ShopManager manager, SceneObject panel, UIButton close, IReadOnlyList<UIButton> cells)
    {
        Manager = manager;
        Panel = panel;
        Close = close;
        Cells = cells;
    }

    public ShopManager Manager { get; }
    /// <summary>The sliding card.</summary>
    public SceneObject Panel { get; }
    public UIButton Close { get; }
    /// <summary>The grid's buttons, cell i showing item id i.</summary>
    public IReadOnlyList<UIButton> Cells { get; }

    /// <param name="canvas">The interface the shop is drawn on, above what it covers.</param>
    /// <param name="items">The collection; one cell per item.</param>
    public static ShopScreen Build(Scene scene, SceneObject canvas, ShopArt art, GameArt gameArt, ItemCollectionMgr items)
    {
        // Added to the canvas before the card, so the card is drawn above it.
        var dim = UiFactory.Fill(canvas, "BgShop");
        // Takes the pointer, so nothing behind the shop can be pressed.
        UiFactory.Image(dim, Palette.Dim, raycast: true);
        dim.SetActive(false);

        // Division rounded up, so a part-filled row counts: 9 items give 3 rows, 10 give 4, and
        // none gives 0.
        var rows = (items.listOfItems.Count + Columns - 1) / Columns;
        // Without the Max an empty collection would give a height of -30. Four rows give 4 * 290 +
        // 3 * 30 = 1250.
        var gridHeight = rows * CellSize.Y + Math.Max(0, rows - 1) * CellSpacing.Y;
        var gridWidth = Columns * CellSize.X + (Columns - 1) * CellSpacing.X;
        // Bands kept free above and below the grid. With four rows the card is 200 + 1250 + 250 =
        // 1700 high; nothing here limits the height as the collection grows.
        const float header = 200f, footer = 250f;
        var panel = UiFactory.Node(canvas, "ShopGroup", Middle, new Vector2(ClosedX, 0f),
            new Vector2(gridWidth + 60f, header + gridHeight + footer));
        UiFactory.Image(panel, Palette.Cream, 64f, raycast: true);
        UiFactory.Lip(panel, Palette.SteelDark, 18f);
        // Hidden as well as out to the left, so the half-filled cells and empty labels are not
        // seen before the manager opens the shop.
        panel.SetActive(false);

        UiFactory.Text(UiFactory.Node(panel, "Title", new Vector2(0f, 1f), new Vector2(270f, -105f), new Vector2(440f, 120f)),
            ShopTexts.ShopTitle, 96f, Palette.Ink);
        var counterObj = UiFactory.Node(panel, "Counter", Top, new Vector2(130f, -105f), new Vector2(230f, 100f));
        UiFactory.Image(counterObj, Palette.Grape, 50f);
        UiFactory.Lip(counterObj, Palette.GrapeDark, 8f);
        var counter = UiFactory.Text(UiFactory.Fill(counterObj, "Label"), "", 58f, Palette.White);

        var closeObj = UiFactory.Node(panel, "CloseButton", new Vector2(1f, 1f), new Vector2(-95f, -105f), new Vector2(130f, 130f));
        var close = UiFactory.Button(closeObj, UiFactory.Image(closeObj, Palette.Coral, 65f));
        UiFactory.Lip(closeObj, Palette.CoralDark, 10f);
        UiFactory.Image(UiFactory.Node(closeObj, "Glyph", Middle, Vector2.Zero, new Vector2(70f, 70f)), Palette.White, sprite: gameArt.Close);

        // The offset leads to the grid's centre. With four rows that is -200 - 625 = -825, so the
        // grid runs from 200 to 1450 below the top and ends where the footer begins.
        var gridObj = UiFactory.Node(panel, "Grid", Top, new Vector2(0f, -header - gridHeight * 0.5f), new Vector2(gridWidth, gridHeight));
        var grid = gridObj.AddComponent<UIGridLayout>();
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        grid.ConstraintCount = Columns;

        var buttons = new List<ZShopBtn>(items.listOfItems.Count);
        var cells = new List<UIButton>(items.listOfItems.Count);
        for (var id = 0; id < items.listOfItems.Count; id++)
        {
            // Cells are added in id order, which is the order the grid lays them out in and what
            // makes index and item id agree in both lists.
            var (cell, button) = Cell(gridObj, id, art);
            buttons.Add(cell);
            cells.Add(button);
        }

        // Centred 135 above the bottom edge and 210 high, so it covers 30 to 240 and stays inside
        // the 250 of the footer.
        var about = UiFactory.Node(panel, "Description", Bottom, new Vector2(0f, footer * 0.5f + 10f), new Vector2(gridWidth, footer - 40f));
        var name = UiFactory.Text(UiFactory.Node(about, "ItemName", Top, new Vector2(0f, -40f), new Vector2(gridWidth, 90f)),
            "", 70f, Palette.Ink);
        var desc = UiFactory.Text(UiFactory.Node(about, "ItemDescription", Top, new Vector2(0f, -140f), new Vector2(gridWidth, 110f)),
            "", 44f, Palette.InkSoft, bold: false);
        var description = about.AddComponent(new DataDescription { itemName = name, itemDesc = desc });
        // Off until the manager raises WhenInitialized, and turned off again by WhenDestroyed.
        description.DeActivate();

        // On an object of its own, so hiding the card or the dimmed background does not disable
        // the manager. YMax and YMin take the open and closed x positions, since this card slides
        // sideways.
        var manager = scene.CreateObject(nameof(ShopManager)).AddComponent(new ShopManager
        {
            ItemCollection = items,
            listOfShopBtns = buttons,
            ShopGroup = panel,
            YMax = OpenX,
            YMin = ClosedX,
            AnimationSpeed = SlideSeconds,
            totalBottleCount = counter,
            BgShop = dim,
        });
        manager.WhenInitialized += description.Initialize;
        manager.WhenDestroyed += description.DeActivate;
        close.OnClick += manager.Close;
        // Up from the opening to the close, while the dimmed screen shows.
        dim.AddComponent(new GameScreen { ScreenName = ScreenNames.Shop }).Publish(ControlNames.Close, close);
        // The method group binds to buttons[i] at once, so each cell keeps its own target. A
        // lambda using i would see the loop's final value on every press and index past the end.
        for (var i = 0; i < buttons.Count; i++) cells[i].OnClick += buttons[i].Activate;
        RestorePurchasesButton.Build(panel);

        return new ShopScreen(manager, panel, close, cells);
    }

    /// <summary>
    /// Makes the look of one cell and its button. The id only goes into the node's name; the item
    /// itself arrives later through ShopCell.Initialize.
    /// </summary>
    private static (ShopCell Cell, UIButton Button) Cell(SceneObject grid, int id, ShopArt art)
    {
        // The position is left at zero because the grid layout places the cell.
        var obj = UiFactory.Node(grid, "ShopBtn" + id, Middle, Vector2.Zero, CellSize);
        var background = UiFactory.Image(UiFactory.Fill(obj, "Background"), Palette.White, 44f);
        UiFactory.Lip(background.GameObject, Palette.SteelDark, 10f);
        var button = UiFactory.Button(obj, background);

        // Sits between background and picture, so it lights the cell from behind the bottle. At
        // 300 across it reaches slightly past the 290 cell.
        var spotlight = UiFactory.Node(obj, "Spotlight", Middle, new Vector2(0f, 10f), new Vector2(300f, 300f));
        UiFactory.Image(spotlight, Palette.White, sprite: art.Glow);
        // Has no sprite yet. ShopCell.Initialize tints it white for an owned item and with the
        // dark LockedPicture colour otherwise.
        var picture = UiFactory.Image(UiFactory.Node(obj, "Picture", Middle, new Vector2(0f, 18f), new Vector2(130f, 195f)),
            Palette.White, sprite: null);
        picture.PreserveAspect = true;
        picture.PictureOnly = true;

        var tag = UiFactory.Node(obj, "InUseTag", Bottom, new Vector2(0f, 34f), new Vector2(200f, 62f));
        UiFactory.Image(tag, Palette.Mint, 31f);
        UiFactory.Lip(tag, Palette.MintDark, 6f);
        UiFactory.Text(UiFactory.Fill(tag, "Label"), ShopTexts.InUse, 36f, Palette.White);

        // Built active, and hidden by ShopCell.Initialize once the item is owned.
        var padlock = UiFactory.Node(obj, "Padlock", new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(84f, 84f));
        UiFactory.Image(padlock, Palette.White, sprite: art.Padlock);

        // All parts are set before the component is attached, so none of these references is null
        // when it joins the object.
        var cell = obj.AddComponent(new ShopCell
        {
            ItemImage = picture,
            BtnBackground = background,
            Spotlight = spotlight,
            InUseTag = tag,
            LockBadge = padlock,
            Locked = Color.FromHex("#C3CBDD"),
            NotSelected = Palette.White,
            Unlocked = Palette.SunLight,
        });
        return (cell, button);
    }
}
