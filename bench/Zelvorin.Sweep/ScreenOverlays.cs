using Zelvorin.Engine;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Sweep;

/// <summary>Names which of a mode's panels and buttons are up, so a stall report says what the player was looking at.</summary>
public static class ScreenOverlays
{
    public static readonly string[] Bottle =
        ["PrivacyPanel", "UnlockScreenBg", "BgShop", "ResultGroup", "UnlockButton", "ContinueButton", "CloseButton", "PlayButton"];

    public static readonly string[] Fork =
        ["PrivacyPanel", "UnlockButton", "ContinueButton", "CloseButton", "TotalScore", "RestartButton", "PlayButton", "GameOverText"];

    /// <summary>"screen A+B" for those of <paramref name="names"/> that are active and in the window, "screen play" when none is.</summary>
    public static string Describe(Runtime runtime, IReadOnlyList<string> names)
    {
        var up = names.Where(name => runtime.Scene.Find(name) is { } found && InWindow(runtime, found)).ToArray();
        return "screen " + (up.Length > 0 ? string.Join('+', up) : "play");
    }

    /// <summary>A panel slid out of the window stays active; only its middle tells whether it is there to see.</summary>
    private static bool InWindow(Runtime runtime, SceneObject found)
    {
        if (found.GetComponent<UIRect>() is not { } rect) return true;
        var centre = rect.ScreenRect.Center;
        return centre.X >= 0f && centre.Y >= 0f && centre.X < runtime.Screen.Width && centre.Y < runtime.Screen.Height;
    }
}
