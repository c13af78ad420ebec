/*
 * Exercises the arcade panel through ArcadeWorld: its buttons and badges, the installed counter,
 * the slide, launching or opening a store page, store checks and faulty lists. Most tests call
 * Open, which starts the panel and lets the slide finish, and then read the buttons. Store checks
 * stay pending until a test answers them by hand, and two frames are then run so the answer can
 * take effect. With SmallList, three games get list buttons, Pancake Rocket is featured and the
 * running game is left out.
 */
using Zelvorin.Engine.Diagnostics;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework.screens;
using Zelvorin.Game.services.arcade;

namespace Zelvorin.Tests.Services.Arcade;

public sealed class ZVantuCadeTests
{
    [Fact]
    public void Opening_lists_the_other_games_under_the_featured_one_counts_the_installed_and_slides_in()
    {
        using var world = new ArcadeWorld();
        world.Launcher.Installed.Add("example.zelvorin.noodleknots");

        // Initialize is called without Open's waiting time, so the panel can be seen at its closed
        // position before the slide moves it.
        world.Arcade.Initialize();
        Assert.Equal(ZVantuCade.ClosedY, world.Arcade.GameRoot!.Transform.LocalPosition.Y);
        Assert.False(world.Arcade.m_isInteractable);
        world.Seconds(0.6f);

        Assert.Equal(["Noodle Knots", "Marble Drift", "Lantern Lift"], world.Arcade.VantuGameList.Select(g => g.GameName));
        Assert.Equal("Pancake Rocket", world.Arcade.FeaturedGame!.data!.GameName);
        // One game is installed. The total is the five entries less the running game, so the
        // featured game counts although it is not in VantuGameList.
        Assert.Equal("1/4", world.Counter);
        Assert.Equal(0f, world.Arcade.GameRoot.Transform.LocalPosition.Y, 3);
        Assert.True(world.Arcade.m_isInteractable);
        Assert.True(world.Arcade.VantuBackground!.ActiveSelf);
        Assert.Equal(ScreenNames.Arcade, ScreenStack.Instance!.Top!.ScreenName);
        Assert.NotNull(ScreenStack.Instance.Top.Control(ControlNames.Close));
        // Badges of the games not installed, in their listed styles.
        Assert.False(world.BadgeShown(world.Button("Noodle Knots")));
        // SmallList gives this tag as the string "2", so the badge also shows that a number in
        // quotes is accepted.
        Assert.Equal("HOT", world.Button("Marble Drift").gameTag!.m_TextComponent!.Text);
    }

    [Fact]
    public void The_shipped_list_opens_with_every_game_drawn_and_none_but_this_one_left_out()
    {
        using var world = new ArcadeWorld(shippedList: true);

        world.Open();

        // Nothing is installed in the fake launcher, hence 0. The 9 depends on the shipped list
        // and must change along with it.
        Assert.Equal("0/9", world.Counter);
        Assert.DoesNotContain(world.Arcade.VantuGameList, g => g.BundleId == world.Launcher.OwnPackageId);
        // A missing icon or an unknown badge style is logged at warning level or above, so a quiet
        // log means that each entry could be drawn.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_marked_unavailable_is_grey_and_cannot_be_pressed_installed_or_not(bool installed)
    {
        using var world = new ArcadeWorld();
        // Being installed must not make the game playable again: the mark in the list wins in both
        // cases.
        if (installed) world.Launcher.Installed.Add("example.zelvorin.lanternlift");

        world.Open();

        var button = world.Button("Lantern Lift");
        Assert.False(button.m_ButtonComponent!.Interactable);
        Assert.Equal(VantuCadeBtn.Greyed, button.m_ImageComponent!.Color);
        Assert.True(world.Button("Noodle Knots").m_ButtonComponent!.Interactable);
    }

    [Fact]
    public void A_game_installed_while_the_panel_was_closed_loses_its_badge_but_the_counter_keeps_its_first_value()
    {
        using var world = new ArcadeWorld();
        world.Open();
        Assert.True(world.BadgeShown(world.Button("Noodle Knots")));
        world.Close();
        Assert.False(world.Arcade.PanelEnabled);

        world.Launcher.Installed.Add("example.zelvorin.noodleknots");
        world.Open();

        Assert.False(world.BadgeShown(world.Button("Noodle Knots")));
        // The badge is worked out again on reopening but the counter is not, so it stays at 0/4
        // with one game now installed.
        Assert.Equal("0/4", world.Counter);
    }

    [Fact]
    public void An_installed_game_launches_one_not_installed_opens_its_store_page_and_coming_back_closes_the_panel()
    {
        using var world = new ArcadeWorld();
        world.Launcher.Installed.Add("example.zelvorin.noodleknots");
        world.Open();

        world.Button("Noodle Knots").ButtonPressed();
        Assert.Equal(["example.zelvorin.noodleknots"], world.Launcher.Launched);
        world.Button("Marble Drift").ButtonPressed();
        Assert.Equal(["https://store.zelvorin.example/app?id=example.zelvorin.marbledrift"], world.Opener.Opened);
        // Opening the store page does not close the panel by itself; that waits until the game
        // gets the focus back.
        Assert.True(world.Arcade.PanelEnabled);

        // Losing and regaining focus imitates the player leaving for the other app and returning.
        // No frame runs before the checks, so the panel must close at once, without a slide.
        world.Runtime.SetFocused(false);
        world.Runtime.SetFocused(true);

        Assert.False(world.Arcade.PanelEnabled);
        Assert.False(world.Arcade.appBeingLoaded);
        Assert.Null(ScreenStack.Instance!.Top);
    }

    [Fact]
    public void A_press_while_the_panel_slides_does_nothing()
    {
        using var world = new ArcadeWorld();
        // No time passes after Initialize, so the panel is not yet interactable when the button is
        // pressed.
        world.Arcade.Initialize();

        world.Button("Marble Drift").ButtonPressed();

        Assert.Empty(world.Opener.Opened);
        Assert.False(world.Arcade.appBeingLoaded);
    }

    [Fact]
    public void A_page_gone_from_the_store_greys_the_game_and_no_answer_keeps_it_and_its_badge_as_listed()
    {
        using var world = new ArcadeWorld();
        world.Open();
        var urls = world.Store.Requests.Select(r => r.Url).ToList();
        Assert.Equal(3, urls.Count); // every listed game not installed; nothing waited for them
        Assert.Contains("https://store.zelvorin.example/details?id=example.zelvorin.marbledrift", urls);

        // A 404 means that the page is gone, while 0 is the status used when no answer was had.
        // Only the first may grey a game. The third request is left pending and must not hold up
        // the other two.
        world.Store.Requests.Single(r => r.Url.EndsWith("marbledrift", StringComparison.Ordinal)).Answer.SetResult(404);
        world.Store.Requests.Single(r => r.Url.EndsWith("noodleknots", StringComparison.Ordinal)).Answer.SetResult(0);
        world.Frames(2);

        var gone = world.Button("Marble Drift");
        Assert.False(gone.m_ButtonComponent!.Interactable);
        // Greying leaves the badge text alone: the game keeps the style from its list entry.
        Assert.Equal("HOT", gone.gameTag!.m_TextComponent!.Text);
        var unanswered = world.Button("Noodle Knots");
        Assert.True(unanswered.m_ButtonComponent!.Interactable);
        Assert.True(world.BadgeShown(unanswered));
        Assert.Equal("NEW", unanswered.gameTag!.m_TextComponent!.Text);
        Assert.Equal(1, world.Game("Noodle Knots").Tag);
    }

    [Fact]
    public void A_store_answer_that_comes_after_the_panel_closed_does_nothing_and_the_game_is_asked_again_next_time()
    {
        using var world = new ArcadeWorld();
        world.Open();
        world.Close();

        // The requests made by the first opening are answered only now, with the panel closed, so
        // these 404s must not mark any game.
        world.Store.AnswerAll(404);
        world.Frames(2);
        Assert.True(world.Button("Marble Drift").m_ButtonComponent!.Interactable);

        world.Open();
        // Three requests from each opening. The late answers were dropped and not remembered, so
        // the same games are asked about again, and this time the 404 counts.
        Assert.Equal(6, world.Store.Requests.Count);
        world.Store.AnswerAll(404);
        world.Frames(2);
        Assert.False(world.Button("Marble Drift").m_ButtonComponent!.Interactable);
    }

    [Fact]
    public void A_store_answer_after_the_scene_ended_does_nothing()
    {
        // There is no using here, because the world has to be disposed in the middle of the test,
        // before the answer arrives.
        var world = new ArcadeWorld();
        world.Open();
        var pending = world.Store.Requests[0].Answer;
        world.Dispose();

        pending.SetResult(404);

        // A handled answer would log a line with this prefix, so its absence shows that the answer
        // was dropped. The log can still be read after the runtime has ended.
        Assert.DoesNotContain(world.Log.Lines, l => l.Message.StartsWith("response: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_counter_counts_the_games_shown_when_the_list_has_no_entry_for_this_game()
    {
        using var world = new ArcadeWorld("""
            { "GameList": [
              { "bundleId": "a", "appId": "1", "gameName": "Pancake Rocket", "tag": 0 },
              { "bundleId": "b", "appId": "2", "gameName": "Noodle Knots", "tag": 1 },
              { "bundleId": "c", "appId": "3", "gameName": "Marble Drift", "tag": 2 }
            ] }
            """);

        world.Open();

        // All three entries count, the featured one included. A total taken as entries less one
        // would wrongly give 2/3 here.
        Assert.Equal("0/3", world.Counter);
    }

    /// <summary>
    /// Each row holds a name for failure messages, the list text (null for no list) and a fragment
    /// of the expected log line. No row contains Pancake Rocket, which is why the test can expect
    /// the featured slot to be hidden in each case.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenLists => new()
    {
        { "tag past the styles", """{ "GameList": [ { "bundleId": "b", "appId": "2", "gameName": "Noodle Knots", "tag": 9 } ] }""", "no badge style for tag 9" },
        { "tag not a number", """{ "GameList": [ { "bundleId": "b", "appId": "2", "gameName": "Noodle Knots", "tag": "soon" } ] }""", "is not a number" },
        { "no featured game", """{ "GameList": [ { "bundleId": "b", "appId": "2", "gameName": "Noodle Knots", "tag": 1 } ] }""", "no featured game" },
        { "missing icon", """{ "GameList": [ { "bundleId": "b", "appId": "2", "gameName": "Nameless", "tag": 1 } ] }""", "no icon for 'Nameless'" },
        { "no list at all", null, "there is no game list" },
        { "not JSON", """{ "GameList": [ { "bundleId": """, "not valid JSON" },
        { "no GameList", """{ "Games": [] }""", "no \"GameList\" array" },
        { "a game that is not an object", """{ "GameList": [ 7, { "bundleId": "b", "appId": "2", "gameName": "Noodle Knots", "tag": 1 } ] }""", "is not a game" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_broken_list_is_logged_and_the_panel_still_opens_with_what_it_can_show(string fault, string? list, string logged)
    {
        using var world = new ArcadeWorld(list);

        world.Open();

        Assert.True(world.Arcade.PanelEnabled, fault);
        Assert.True(world.Arcade.m_isInteractable, fault);
        // Only lines with the expected fragment are counted, and exactly one must exist. Other
        // warnings are allowed, since a row can have more than one fault.
        Assert.Single(world.Log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(logged, StringComparison.Ordinal));
        Assert.False(world.Arcade.FeaturedGame!.GameObject.ActiveSelf, fault);
        foreach (var button in world.Arcade.VantuGameListBtn)
        {
            // A badge may be visible only for tag 1 or 2. BadgeShown is tested first, so the data
            // of a button without a badge is not read.
            Assert.False(world.BadgeShown(button) && button.data!.Tag is not (1 or 2), fault);
            Assert.NotNull(button.m_ImageComponent!.Sprite);
        }
        // Even with a broken list the player must be able to leave the panel, so the close control
        // has to be present.
        Assert.NotNull(ScreenStack.Instance!.Top!.Control(ControlNames.Close));
    }
}
