/*
 * Covers the shop panel: what it shows on opening, how pressing a bottle changes the one in use,
 * how it slides, and what closing it sets off. Tests put ownership and the stored choice in place
 * first, open the shop through ShopWorld, and act by pointer, key or direct call. They then
 * compare three things that must agree: the stored id, curItemSelected and the highlighted button,
 * which Highlights condenses into one string.
 */
using System.Numerics;
using Zelvorin.Engine.Input;
using Zelvorin.Game.framework;
using Zelvorin.Game.scenes.ui;
using Zelvorin.Game.shop;

namespace Zelvorin.Tests.Shop;

public sealed class ShopManagerTests
{
    /// <summary>The buttons whose spotlight and in-use tag show, then those drawn enlarged, e.g. "3 / 3".</summary>
    private static string Highlights(ShopWorld world)
    {
        var buttons = world.Shop.listOfShopBtns;
        var highlighted = new List<int>();
        var enlarged = new List<int>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            // Spotlight and tag go together: a button shows both or neither, and one alone fails
            // here with the index of the button.
            if (b.Spotlight!.ActiveSelf && b.InUseTag!.ActiveSelf) highlighted.Add(i);
            else Assert.False(b.Spotlight.ActiveSelf || b.InUseTag!.ActiveSelf, "button " + i + " shows half a highlight");
            var scale = b.ItemImage!.Transform.LocalScale;
            // A picture must be at its own imageScale or at that plus SelectedGrowth. Any other
            // size, such as growth added twice by a repeated selection, fails instead of being
            // passed over.
            if (Vector3.Distance(scale, b.imageScale + ZShopBtn.SelectedGrowth) < 1e-4f) enlarged.Add(i);
            else Assert.True(Vector3.Distance(scale, b.imageScale) < 1e-4f, "button " + i + " has picture scale " + scale);
        }
        return string.Join(",", highlighted) + " / " + string.Join(",", enlarged);
    }

    [Fact]
    public void A_first_opening_writes_every_ownership_flag_selects_item_0_and_counts_the_defaults()
    {
        using var world = new ShopWorld();
        var store = world.Runtime.Store;
        Assert.False(store.HasKey(StoredKeys.ItemSelected));

        world.OpenShop();

        // The default of -1 makes a flag that was never written fail for locked items too, where a
        // default of 0 would hide it.
        Assert.All(world.Items.listOfItems, item =>
            Assert.Equal(item.IsDefaultItem ? 1 : 0, store.GetInt(StoredKeys.Bought(item.ItemName), -1)));
        Assert.Equal(0, world.Selected);
        Assert.Equal(0 + " / " + 0, Highlights(world));
        Assert.Equal("1/" + world.Items.listOfItems.Count, world.Shop.totalBottleCount!.Text);
        Assert.Equal(world.Items.GetItem(0)!.ItemShopImage, world.Shop.listOfShopBtns[0].ItemImage!.Sprite);
    }

    [Theory]
    [InlineData(3, 3)] // owned: becomes the one in use
    [InlineData(5, 0)] // locked: nothing changes
    [InlineData(0, 0)]
    public void Pressing_an_owned_item_puts_it_in_use_and_a_locked_one_changes_nothing(int pressed, int inUse)
    {
        // Items 0 and 3 are owned and 0 is in use, so pressing 3 moves the choice while pressing 5
        // leaves it at 0.
        using var world = new ShopWorld(owned: 3);
        world.OpenShop();
        var lockedBefore = world.Shop.GetItemsToUnlock().Count;

        world.Click(world.Screens.Shop.Cells[pressed]);

        Assert.Equal(inUse, world.Selected);
        Assert.Equal(inUse, world.Shop.curItemSelected);
        Assert.Equal(inUse + " / " + inUse, Highlights(world));
        // Pressing a locked bottle must not unlock it, and choosing an owned one must not change
        // what is locked.
        Assert.Equal(lockedBefore, world.Shop.GetItemsToUnlock().Count);
        Assert.Equal(world.Items.GetItem(inUse)!.ItemName, world.Screens.Shop.Panel.FindChild("Description")!
            .FindChild("ItemName")!.GetComponent<Zelvorin.Engine.UI.UIText>()!.Text);
    }

    [Fact]
    public void Opening_with_a_negative_id_shows_the_stored_choice()
    {
        using var world = new ShopWorld(owned: 4);
        // Stored before the shop opens, since OpenShop passes -1 and so leaves the choice to what
        // the store holds.
        world.Runtime.Store.SetInt(StoredKeys.ItemSelected, 4);

        world.OpenShop();

        Assert.Equal(4, world.Shop.curItemSelected);
        Assert.Equal(4 + " / " + 4, Highlights(world));
    }

    [Fact]
    public void A_colon_in_the_description_breaks_the_line()
    {
        using var world = new ShopWorld(owned: 2);
        var description = world.Items.GetItem(2)!.ItemDescription;
        // Guards the test's own data: without a colon in this description, the comparison below
        // would hold even if nothing were replaced.
        Assert.Equal(1, description.Count(c => c == ':'));
        world.Runtime.Store.SetInt(StoredKeys.ItemSelected, 2);

        world.OpenShop();

        var shown = world.Screens.Shop.Panel.FindChild("Description")!.GetComponent<DataDescription>()!.itemDesc!;
        Assert.Equal(description.Replace(":", "\n"), shown.Text);
        Assert.True(shown.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_slides_in_and_out_with_an_ease_out_sine()
    {
        using var world = new ShopWorld();
        var panel = world.Screens.Shop.Panel.Transform;
        // The cast cuts to whole frames, so the exact halfway time may be missed; t is worked out
        // again from the frames really run.
        var half = (int)(ShopScreen.SlideSeconds / 2f / ShopWorld.Frame);

        // Called directly because OpenShop would wait until the slide is over.
        world.Shop.Initialize(-1);
        world.Frames(half);
        var t = half * ShopWorld.Frame / ShopScreen.SlideSeconds;
        // Near t = 0.5 the sine is about 0.71, so the panel is already some 71% of the way, where
        // an even slide would be at half. The check allows 1 unit either way.
        var expected = ShopScreen.ClosedX + (ShopScreen.OpenX - ShopScreen.ClosedX) * MathF.Sin(t * MathF.PI / 2f);
        Assert.Equal(expected, panel.LocalPosition.X, 1f);

        world.Seconds(ShopScreen.SlideSeconds);
        Assert.Equal(ShopScreen.OpenX, panel.LocalPosition.X, 3);
        Assert.True(world.Shop.BgShop!.ActiveSelf);

        world.Click(world.Screens.Shop.Close);
        // The background and isInitialized are checked only after the slide out, when the panel is
        // back at ClosedX.
        world.Seconds(ShopScreen.SlideSeconds);
        Assert.Equal(ShopScreen.ClosedX, panel.LocalPosition.X, 3);
        Assert.False(world.Shop.BgShop.ActiveSelf);
        Assert.False(world.Shop.isInitialized);
    }

    [Fact]
    public void Closing_after_an_unlock_starts_one_game()
    {
        using var world = new ShopWorld();
        world.OpenShop();
        // Set by hand in place of a whole draw.
        world.Shop.didUnlock = true;

        world.Shop.Close();
        world.Shop.Initialize(-1);
        // The first close used up didUnlock, so this second one finds it false and starts no
        // further game.
        world.Shop.Close();

        Assert.Equal(1, world.GamesStarted);
        Assert.False(world.Shop.didUnlock);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_keyboard_clears_ownership_and_closes_only_with_developer_keys(bool developerKeys)
    {
        // With item 0 this makes three owned bottles, spaced so that a clearing by id and one by
        // position in the owned set would differ.
        using var world = new ShopWorld(developerKeys: developerKeys, owned: new[] { 3, 5 });
        world.OpenShop();

        // The same two keys are tapped in both cases, so only the DeveloperKeys setting can
        // explain a difference.
        world.Tap(Key.Q);
        world.Tap(Key.W);

        // Clearing walks up from id 0 while the id is below the owned count, counted anew: 0 goes (3 owned), 1 is
        // cleared for nothing (2 owned), and 2 is not below 2, so 3 and 5 stay.
        Assert.Equal(developerKeys ? 2 : 3, world.Items.TotalCount());
        Assert.Equal(!developerKeys, world.Items.GetItem(0)!.IsItemPurchased());
        Assert.Equal(!developerKeys, world.Shop.isInitialized);
    }
}
