namespace Zelvorin.Game.content.social;

/// <summary>The words of the arcade panel.</summary>
public static class ArcadeTexts
{
    public const string Heading = "MORE GAMES";
    public const string Installed = "installed";
    /// <summary>The counter: games installed over games listed.</summary>
    public const string Counter = "{0}/{1}";
}
