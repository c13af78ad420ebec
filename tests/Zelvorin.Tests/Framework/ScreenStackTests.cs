/*
 * Checks which screen counts as the top one, which of its controls can be pressed, and when the
 * play may read the pointer. The tests feed raw input to the runtime, step a frame and read
 * PlayPointer, where a press does not show while a screen holds it back. A screen that covers the
 * play blocks it wholly; one with CoversPlay off blocks just the presses on its own interface.
 */
using System.Numerics;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.screens;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Framework;

public sealed class ScreenStackTests
{
    private static GameScreen Screen(GameWorld world, string name, bool shown)
    {
        var obj = world.Runtime.Scene.CreateObject(name);
        // Set before the component is added, so that the screen starts out shown or hidden instead
        // of changing state afterwards.
        obj.SetActive(shown);
        return obj.AddComponent(new GameScreen { ScreenName = name });
    }

    /// <summary>What the play reads of one press and release, with the pointer fed for two frames.</summary>
    private static (bool Down, bool Up) PlaySees(GameWorld world)
    {
        world.Runtime.Input.Feed(true, Vector2.Zero);
        world.Frames(1);
        // Down has to be read here, between the press and the release.
        var down = PlayPointer.Down;
        world.Runtime.Input.Feed(false, Vector2.Zero);
        world.Frames(1);
        return (down, PlayPointer.Up);
    }

    [Fact]
    public void Screens_go_on_as_they_show_and_off_as_they_hide_or_go_and_the_play_gets_the_pointer_only_with_none_up()
    {
        using var world = new GameWorld();
        var stack = ScreenStack.Instance!;
        var result = Screen(world, "Result", shown: true);
        var shop = Screen(world, "Shop", shown: false);
        Assert.Same(result, stack.Top);
        Assert.Equal((false, false), PlaySees(world));

        shop.GameObject.SetActive(true);
        Assert.Same(shop, stack.Top);
        // Hiding the screen underneath must take it out of the stack without disturbing the top.
        result.GameObject.SetActive(false);
        Assert.Same(shop, stack.Top);
        Assert.Equal(1, stack.Count);

        shop.GameObject.Destroy();
        world.Frames(1);
        Assert.Null(stack.Top);
        Assert.Equal((true, true), PlaySees(world));
    }

    [Fact]
    public void A_screen_answers_only_the_controls_it_publishes_that_can_be_pressed_now()
    {
        using var world = new GameWorld();
        var screen = Screen(world, "Unlock", shown: true);
        SceneObject Button(string name) => world.Runtime.Scene.CreateObject(name, screen.GameObject);
        var pay = Button("Pay").AddComponent<UIButton>();
        var next = Button("Next").AddComponent<UIButton>();
        screen.Publish(ControlNames.Unlock, pay).Publish(ControlNames.Continue, next);

        // Three ways to be refused follow: an inactive button, one that is not interactable and a
        // name never published.
        next.GameObject.SetActive(false);
        Assert.Same(pay, screen.Control(ControlNames.Unlock));
        Assert.Null(screen.Control(ControlNames.Continue));
        pay.Interactable = false;
        Assert.Null(screen.Control(ControlNames.Unlock));
        Assert.Null(screen.Control(ControlNames.Close));
    }

    [Fact]
    public void A_screen_beside_the_play_keeps_only_presses_on_its_own_interface_from_the_play()
    {
        using var world = new GameWorld();
        var canvas = world.Runtime.Scene.CreateObject("Canvas").AddComponent<Canvas>();
        var offer = world.Runtime.Scene.CreateObject("Offer", canvas.GameObject);
        var rect = UIRect.Of(offer);
        rect.SetAnchors(new Vector2(0.5f, 0.5f));
        rect.SizeDelta = new Vector2(400f, 200f);
        offer.AddComponent<UIImage>().RaycastTarget = true;
        // CoversPlay false lets presses beside the panel through, while the image above, as a
        // raycast target, catches those on it.
        offer.AddComponent(new GameScreen { ScreenName = "Offer", CoversPlay = false });
        world.Frames(1);

        bool PlayGetsPressAt(Vector2 at)
        {
            world.Runtime.Input.Feed(true, at);
            world.Frames(1);
            var down = PlayPointer.Down;
            // The release ends this press, so the next call starts with a new one.
            world.Runtime.Input.Feed(false, at);
            world.Frames(1);
            return down;
        }

        // The 400 by 200 panel is centred, so the middle of the screen hits it and the point (10,
        // 10) near a corner misses it.
        Assert.False(PlayGetsPressAt(world.Runtime.Screen.Size * 0.5f));
        Assert.True(PlayGetsPressAt(new Vector2(10f, 10f)));
    }
}
