namespace Zelvorin.Desktop.Platform;

/// <summary>The maker's games as programs a desktop may have: a game counts as installed when its program is on PATH.</summary>
public static class DesktopGameCatalogue
{
    public static IReadOnlyList<DesktopGame> Games { get; } =
    [
        new("example.zelvorin.pancakerocket", "pancake-rocket", []),
        new("example.zelvorin.noodleknots", "noodle-knots", []),
        new("example.zelvorin.marbledrift", "marble-drift", []),
        new("example.zelvorin.paperpilot", "paper-pilot", []),
        new("example.zelvorin.cactushop", "cactus-hop", []),
        new("example.zelvorin.lanternlift", "lantern-lift", []),
        new("example.zelvorin.pebblepond", "pebble-pond", []),
        new("example.zelvorin.cometcurling", "comet-curling", []),
        new("example.zelvorin.teacuptower", "teacup-tower", []),
    ];
}
