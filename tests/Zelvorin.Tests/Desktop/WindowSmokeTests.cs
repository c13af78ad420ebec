using Raylib_cs;

namespace Zelvorin.Tests.Desktop;

/// <summary>
/// Looks at a screenshot of the real window a few seconds after start (past the splash): the title screen, on a
/// first run with the privacy panel over it. The checks are broad on purpose, by colour family rather than exact
/// shade (the panel dims what is behind it): the right size, a real picture, and the title screen's big green
/// button, white type or card and dark ink text where they belong.
/// </summary>
public class WindowSmokeTests
{
    private static bool Green(Color c) => c.G > c.R + 50 && c.G > c.B + 20;
    private static bool White(Color c) => c.R > 235 && c.G > 235 && c.B > 235;
    private static bool Ink(Color c) => c.R < 90 && c.G < 90 && c.B < 140 && c.B > c.R;

    [SmokeFact]
    public void The_window_shows_the_title_screen()
    {
        var path = Environment.GetEnvironmentVariable(SmokeFactAttribute.Variable)!;
        Assert.True(File.Exists(path), "no screenshot at " + path);
        var shot = ScreenshotPixels.Load(path);

        Assert.InRange(shot.Width, 520, 560);
        Assert.InRange(shot.Height, 920, 1000);
        Assert.True(shot.DistinctColours() >= 64, "the picture is (nearly) one flat colour");

        Assert.True(shot.Share(Green, 0.1f, 0.5f, 0.9f, 1f) >= 0.03, "no big green button in the lower half");
        Assert.True(shot.Share(White, 0f, 0f, 1f, 0.8f) >= 0.03, "no white title or card above the bottom");
        Assert.True(shot.Share(Ink, 0f, 0f, 1f, 0.8f) >= 0.005, "no dark text");
    }
}
