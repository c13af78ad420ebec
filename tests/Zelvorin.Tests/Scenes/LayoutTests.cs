/*
 * Opens the game scene at several window shapes and checks by screen rectangle that the named
 * title and privacy parts stay inside the window and clear of each other.
 */
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.Scenes;

public sealed class LayoutTests
{
    /// <summary>
    /// Scene object names, looked up exactly as written. Overlap is checked only within one list,
    /// never between the two.
    /// </summary>
    private static readonly string[] TitleParts = { "GameName", "ModeTitle", "Coins", "LeaderboardButton", "SoundButton", "PlayButton", "ModePrevious", "ModeNext" };
    private static readonly string[] CardParts = { "Heading", "Body", "Consent", "OkButton", "PolicyLink" };

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1600)]
    [InlineData(900, 960)]
    [InlineData(1280, 720)]
    public void Title_and_privacy_parts_stay_on_screen_and_apart_at_any_window_size(int width, int height)
    {
        using var world = new SceneWorld();
        // Resized before the scene opens, so the layout is built for this size.
        world.Runtime.Screen.Resize(width, height);
        world.OpenGameScene();
        var screen = new Rect(0f, 0f, width, height);

        AssertOnScreenAndApart(world, screen, TitleParts);
        AssertOnScreenAndApart(world, screen, CardParts);
        Assert.True(Inside(screen, Rect(world, "Card")), "the privacy card fits the window");
    }

    private static void AssertOnScreenAndApart(SceneWorld world, Rect screen, string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var a = Rect(world, names[i]);
            Assert.True(Inside(screen, a), names[i] + " lies on the screen: " + a);
            // Starting at i + 1 compares each pair once and never a part with itself.
            for (var j = i + 1; j < names.Length; j++)
            {
                var overlap = a.Intersect(Rect(world, names[j]));
                // An overlap of less than one square pixel passes, so parts may share an edge.
                Assert.True(overlap.Width * overlap.Height < 1f, names[i] + " and " + names[j] + " overlap");
            }
        }
    }

    private static Rect Rect(SceneWorld world, string name) => UIRect.Of(world.Object(name)).ScreenRect;

    /// <summary>
    /// Half a pixel of rounding is allowed on each side: a left edge at -0.4 passes, one at -0.6
    /// does not.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin - 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;
}
