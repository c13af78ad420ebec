using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.forkstab;

/// <summary>The pictures of the fork-stab play, drawn once per process on first use.</summary>
public sealed class ForkStabArt
{
    private static readonly Lazy<ForkStabArt> Built = new(() => new ForkStabArt());

    public static ForkStabArt Shared => Built.Value;

    private ForkStabArt()
    {
        Color[] fillings = [Palette.Coral, Palette.Mint, Palette.Sun, Palette.Orange];
        var tops = new Picture[fillings.Length];
        var bottoms = new Picture[fillings.Length];
        for (var i = 0; i < fillings.Length; i++)
            (tops[i], bottoms[i]) = RollPicture.Draw("fork-roll-" + i, fillings[i]);
        RollTops = tops;
        RollBottoms = bottoms;
        Plate = PlatePicture.Draw();
        Fork = ForkPicture.Draw("fork-default", Palette.Grape);
        Crumb = CrumbPicture.Draw();
    }

    /// <summary>Upper halves of the rolls, one per filling; <see cref="RollBottoms"/> holds the matching lower halves.</summary>
    public IReadOnlyList<Picture> RollTops { get; }
    public IReadOnlyList<Picture> RollBottoms { get; }
    public Picture Plate { get; }
    /// <summary>The fork shown until an item gives its own picture.</summary>
    public Picture Fork { get; }
    public Picture Crumb { get; }
}
