using Zelvorin.Engine;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Sweep;

/// <summary>Names the screens over the play, so a stall report says what the player was looking at.</summary>
public static class ScreenOverlays
{
    /// <summary>"screen A+B" for the screens up, bottom first, "screen play" when none is.</summary>
    public static string Describe(Runtime runtime)
    {
        var stack = runtime.Scene.FindComponent<ScreenStack>();
        if (stack == null || stack.Count == 0) return "screen play";
        var screens = new List<GameScreen>();
        runtime.Scene.FindComponents(screens);
        var names = new List<string>();
        foreach (var screen in screens)
            if (stack.Contains(screen)) names.Add(screen.ScreenName);
        return "screen " + string.Join('+', names);
    }
}
