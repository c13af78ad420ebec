namespace Zelvorin.Game.content.settings;

/// <summary>The arcade's platform settings: this game's package id and the store's addresses for a package id.</summary>
public static class ArcadeSettings
{
    /// <summary>This game's own package id; its entry in the game list is left out.</summary>
    public const string OwnPackageId = "example.zelvorin.zelvorin";

    /// <summary>The store's page of a game, for the player: the escaped package id goes after it.</summary>
    public const string StorePageAddress = "https://store.zelvorin.example/app?id=";

    /// <summary>The store's public details page, asked whether a game is still listed: the escaped package id goes after it.</summary>
    public const string StoreCheckAddress = "https://store.zelvorin.example/details?id=";

    /// <summary>How long a store check may take before it counts as no answer.</summary>
    public const int StoreCheckTimeoutMs = 5000;
}
