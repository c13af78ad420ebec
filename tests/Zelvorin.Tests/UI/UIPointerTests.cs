/*
 * Checks how pointer input reaches buttons, toggles and plain graphics. Each test builds a small
 * canvas, feeds it whole frames or taps at window points, and then reads event counts or the
 * visible state. Two shared points serve most tests: one in the middle of the canvas, where
 * elements are placed by default, and one near a corner, away from them. Window y runs down while
 * canvas y runs up, at two canvas units per window pixel, which matters when a new point is worked
 * out.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UIPointerTests
{
    // At 540x960 the canvas centre (540, 960) is the window point (270, 480).
    private static readonly Vector2 Centre = new(270f, 480f);
    /// <summary>
    /// This is (40, 120) in canvas units, well outside the centred elements; a 300 by 300 one spans
    /// 390 to 690 across and 810 to 1110 up.
    /// </summary>
    private static readonly Vector2 Empty = new(20f, 900f);

    [Fact]
    public void A_click_is_a_press_and_a_release_over_the_same_button()
    {
        using var world = new UIWorld();
        var button = world.Button("Play", Vector2.Zero, new Vector2(300f, 120f));
        var downs = 0;
        var clicks = 0;
        button.OnPointerDown += () => downs++;
        button.OnClick += () => clicks++;

        world.Frame(true, Centre);
        Assert.Equal((1, 0), (downs, clicks));
        Assert.True(button.IsPressed);

        // A second held frame must not count as another press, so downs stays at 1. The release is
        // 5 pixels off but still inside the button, which spans 195 to 345 by 450 to 510 in the
        // window.
        world.Frame(true, Centre);
        world.Frame(false, Centre + new Vector2(5f, 5f));
        Assert.Equal((1, 1), (downs, clicks));
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData(true, false)] // pressed on the button, released elsewhere
    [InlineData(false, true)] // pressed elsewhere, released on the button
    public void A_press_and_release_that_do_not_both_hit_the_button_is_no_click(bool downOnButton, bool upOnButton)
    {
        using var world = new UIWorld();
        var button = world.Button("Play", Vector2.Zero, new Vector2(300f, 120f));
        var clicks = 0;
        button.OnClick += () => clicks++;

        world.Tap(downOnButton ? Centre : Empty, upOnButton ? Centre : Empty);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("button disabled")]
    [InlineData("object inactive")]
    public void A_button_that_cannot_be_used_ignores_the_pointer(string how)
    {
        using var world = new UIWorld();
        var button = world.Button("Ok", Vector2.Zero, new Vector2(300f, 120f));
        // One counter serves both events, so a press that gets through without a click fails the
        // test too.
        var events = 0;
        button.OnPointerDown += () => events++;
        button.OnClick += () => events++;
        switch (how)
        {
            case "not interactable": button.Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
            default: button.GameObject.SetActive(false); break;
        }

        world.Tap(Centre);

        Assert.Equal(0, events);
    }

    [Fact]
    public void Held_state_tints_and_swaps_the_picture_and_a_disabled_button_shows_its_own()
    {
        using var world = new UIWorld();
        var button = world.Button("Ok", Vector2.Zero, new Vector2(300f, 120f));
        var image = (UIImage)button.TargetGraphic!;
        var normal = new Picture("normal", 1, 1);
        var pressed = new Picture("pressed", 1, 1);
        var disabled = new Picture("disabled", 1, 1);
        image.Sprite = normal;
        button.PressedSprite = pressed;
        button.DisabledSprite = disabled;
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);

        world.Frame(true, Centre);
        Assert.Same(pressed, image.ShownSprite);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.DrawColor);

        world.Frame(true, Empty); // held but moved off: shows at rest, still clickable on return
        Assert.Same(normal, image.ShownSprite);

        // Releases away from the button first, so that the held state is over before the disabled
        // picture is checked.
        world.Frame(false, Empty);
        button.Interactable = false;
        // Read without another frame, so the picture has to follow Interactable at once.
        Assert.Same(disabled, image.ShownSprite);
    }

    [Theory]
    [InlineData(false)] // same canvas: the later sibling is on top
    [InlineData(true)] // separate canvases: the higher sort order is on top, whatever the creation order
    public void The_topmost_element_gets_the_click(bool separateCanvases)
    {
        using var world = new UIWorld();
        UIButton over, under;
        if (separateCanvases)
        {
            // The top button is created first here, so creation order alone would pick the wrong
            // one; only sort order 5 against 1 puts it above.
            world.Canvas.SortOrder = 5;
            over = world.Button("Over", Vector2.Zero, new Vector2(300f, 300f));
            under = world.Button("Under", Vector2.Zero, new Vector2(300f, 300f), world.AddCanvas("Lower", 1).GameObject);
        }
        else
        {
            under = world.Button("Under", Vector2.Zero, new Vector2(300f, 300f));
            over = world.Button("Over", Vector2.Zero, new Vector2(300f, 300f));
        }
        // Collecting names instead of a count shows both who was clicked and that the covered
        // button received nothing.
        var hits = "";
        over.OnClick += () => hits += "over ";
        under.OnClick += () => hits += "under ";

        world.Tap(Centre);

        Assert.Equal("over ", hits);
    }

    [Fact]
    public void A_child_graphic_presses_the_button_above_it()
    {
        using var world = new UIWorld();
        var button = world.Button("Shop", Vector2.Zero, new Vector2(300f, 120f));
        // The label covers the middle of the button and is drawn over it, so the pointer meets the
        // label first and the press has to pass up to the parent.
        world.Rect("Label", Vector2.Zero, new Vector2(200f, 80f), button.GameObject).GameObject.AddComponent<UIText>().Text = "SHOP";
        var clicks = 0;
        button.OnClick += () => clicks++;

        world.Tap(Centre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_flips_on_click_raises_the_new_value_and_shows_its_check_mark_while_on()
    {
        using var world = new UIWorld();
        var rect = world.Rect("Consent", Vector2.Zero, new Vector2(100f, 100f));
        rect.GameObject.AddComponent<UIImage>();
        var toggle = rect.GameObject.AddComponent<UIToggle>();
        var check = world.Rect("Check", Vector2.Zero, new Vector2(60f, 60f), rect.GameObject).GameObject.AddComponent<UIImage>();
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged += values.Add;
        // The toggle starts off, and assigning the check mark is enough to hide it; no frame has
        // run yet.
        Assert.False(check.Enabled);

        world.Tap(Centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);

        world.Tap(Centre);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // Two taps give exactly two entries, so the event fires once per flip and carries the
        // state after it.
        Assert.Equal(new[] { true, false }, values);
    }

    [Fact]
    public void Pointer_over_UI_means_over_a_raycast_target()
    {
        using var world = new UIWorld();
        world.Rect("Panel", Vector2.Zero, new Vector2(300f, 300f)).GameObject.AddComponent<UIImage>();
        var decoration = world.Rect("Glow", new Vector2(0f, 700f), new Vector2(300f, 300f)).GameObject.AddComponent<UIImage>();
        decoration.RaycastTarget = false;
        var ui = world.Runtime.UI;

        Assert.True(ui.IsPointerOverUI(Centre));
        Assert.False(ui.IsPointerOverUI(Empty));
        // The decoration's centre is 700 above the canvas centre, at canvas y 1660, which is
        // window y (1920 - 1660) / 2 = 130. It is hit but does not count, as it is no raycast
        // target.
        Assert.False(ui.IsPointerOverUI(new Vector2(270f, 130f))); // over the decoration only

        // The checks above pass a point and need no frame. The per-frame flag and the call without
        // a point depend on the pointer position that a frame has fed in.
        world.Frame(false, Centre);
        Assert.True(ui.IsPointerOverUIThisFrame);
        Assert.True(ui.IsPointerOverUI());
        world.Frame(false, Empty);
        Assert.False(ui.IsPointerOverUIThisFrame);
    }
}
