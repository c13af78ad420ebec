using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.services.arcade;

namespace Zelvorin.Game.content.social;

/// <summary>The badges of games not installed, by tag: 0 the featured game, 1 new, 2 popular, 3 not out yet.</summary>
public static class ArcadeBadgeStyles
{
    public static TagProperties[] All() =>
    [
        new() { Tag = "TOP PICK", BGColor = Palette.Sun, TextColor = Palette.Ink },
        new() { Tag = "NEW", BGColor = Palette.Mint, TextColor = Palette.White },
        new() { Tag = "HOT", BGColor = Palette.Coral, TextColor = Palette.White },
        new() { Tag = "SOON", BGColor = Palette.SteelDark, TextColor = Palette.Ink },
    ];
}
