/*
 * Puts the arcade's game list and banner pictures into the runtime's resources under fixed paths.
 * The list is read from the assembly itself, while the banners come ready drawn from SocialArt.
 */
using System.Reflection;
using Zelvorin.Engine;

namespace Zelvorin.Game.content.social;

/// <summary>The arcade's resources by path: its game list (a JSON text shipped in the game) and a banner per game.</summary>
public static class ArcadeContent
{
    public const string GameListPath = "VantuCade/Android_GameData";
    public const string IconRoot = "VantuCade/Icons/";

    private const string GameListResource = "Zelvorin.Game.content.social.Android_GameData.json";

    public static void Register(Runtime runtime, SocialArt art)
    {
        var list = ReadGameList();
        if (list != null) runtime.Resources.AddText(GameListPath, list);
        else runtime.Log.Error("Arcade: the game list is missing from the build");
        // Look i and banner i belong together because SocialArt draws its banners from this same
        // list in order; the first lands at "VantuCade/Icons/Pancake Rocket".
        for (var i = 0; i < ArcadeGames.Looks.Count; i++) runtime.Resources.AddPicture(IconRoot + ArcadeGames.Looks[i].GameName, art.Banners[i]);
    }

    private static string? ReadGameList()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(GameListResource);
        // The stream is null when no embedded resource has exactly this name; Register then logs
        // an error but still adds the banners.
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
