namespace Zelvorin.Game.bottleflip;

/// <summary>The ground controls a player can choose, in the order the settings panel lists them.</summary>
public enum ControlScheme
{
    /// <summary>One tap anywhere (<see cref="GTapControl"/>).</summary>
    Tap,
    /// <summary>Press, drag and release (<see cref="GFlip1Control"/>).</summary>
    Flick,
    /// <summary>Press, hold and release (<see cref="GHoldControl"/>).</summary>
    Hold,
    /// <summary>A tap starts a swinging marker, a second stops it (<see cref="GGolfLikeControl"/>).</summary>
    Golf,
    /// <summary>One tap while an arrow swings (<see cref="GTapArrowControl"/>).</summary>
    Arrow,
}

/// <summary>The schemes' names as the command line and the settings panel write them: "tap", "flick", ...</summary>
public static class ControlSchemeNames
{
    public static string Name(ControlScheme scheme) => scheme.ToString().ToLowerInvariant();

    /// <summary>The scheme called <paramref name="name"/> (any case), or null for a name that is none.</summary>
    public static ControlScheme? Parse(string name)
    {
        foreach (var scheme in Enum.GetValues<ControlScheme>())
            if (string.Equals(Name(scheme), name, StringComparison.OrdinalIgnoreCase)) return scheme;
        return null;
    }

    /// <summary>"tap|flick|hold|golf|arrow".</summary>
    public static string All => string.Join("|", Array.ConvertAll(Enum.GetValues<ControlScheme>(), Name));
}
