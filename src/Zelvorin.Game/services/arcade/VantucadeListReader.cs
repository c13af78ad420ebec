using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelvorin.Engine.Diagnostics;

namespace Zelvorin.Game.services.arcade;

/// <summary>
/// Reads the arcade's game list: a JSON object whose "GameList" member is an array of games, each with "bundleId",
/// "appId", "gameName" and "tag" read as text (the tag a decimal number, given as a number or as digits). A missing or
/// broken list reads as no games; a game that is not an object is left out; a missing member reads as empty and a tag
/// that is not a number as <see cref="NoTag"/> (no badge): each with a log line.
/// </summary>
public static class VantucadeListReader
{
    /// <summary>The tag of a game whose tag could not be read: not featured, no badge.</summary>
    public const int NoTag = -1;

    /// <summary>The games of a "GameList" array (see <see cref="GameList"/>); none when there is no array.</summary>
    public static List<VantucadeEntry> Read(JsonArray? list, GameLog log)
    {
        var entries = new List<VantucadeEntry>();
        if (list == null) return entries;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not JsonObject game)
            {
                log.Warning("Arcade list: entry " + i + " is not a game, left out");
                continue;
            }
            var name = Member(game, "gameName", i, log);
            entries.Add(new VantucadeEntry(Member(game, "bundleId", i, log), Member(game, "appId", i, log), name,
                Tag(Member(game, "tag", i, log), name, log)));
        }
        return entries;
    }

    /// <summary>The "GameList" array, or null (logged) when the text is missing, not JSON or has none.</summary>
    public static JsonArray? GameList(string? json, GameLog log)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            log.Error("Arcade list: there is no game list, the arcade shows no games");
            return null;
        }
        try
        {
            if (JsonNode.Parse(json) is JsonObject root && root["GameList"] is JsonArray list) return list;
            log.Error("Arcade list: no \"GameList\" array, the arcade shows no games");
        }
        catch (JsonException e)
        {
            log.Error("Arcade list: not valid JSON (" + e.Message + "), the arcade shows no games");
        }
        return null;
    }

    private static string Member(JsonObject game, string name, int index, GameLog log)
    {
        if (game[name] is JsonValue value)
        {
            if (value.TryGetValue<string>(out var text)) return text;
            // Numbers (and anything else plain) read as they are written.
            return value.ToJsonString();
        }
        log.Warning("Arcade list: entry " + index + " has no \"" + name + "\"");
        return "";
    }

    private static int Tag(string text, string gameName, GameLog log)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var tag)) return tag;
        if (text.Length > 0) log.Warning("Arcade list: the tag '" + text + "' of '" + gameName + "' is not a number, no badge");
        return NoTag;
    }
}
