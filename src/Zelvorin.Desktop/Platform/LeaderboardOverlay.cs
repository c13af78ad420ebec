using System.Globalization;
using System.Numerics;
using Zelvorin.Engine;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.settings;
using Zelvorin.Game.framework.screens;

namespace Zelvorin.Desktop.Platform;

/// <summary>
/// The local leaderboard screen: a dimmed backdrop that takes the pointer, a card listing the best score of every
/// leaderboard kept on this computer (the one asked for in bold), and a close button. Built from the engine's
/// interface components on a canvas above the game's; closing destroys it.
/// </summary>
public static class LeaderboardOverlay
{
    public const string ObjectName = "LeaderboardOverlay";
    public const int SortOrder = 10_000;
    private const int MaxRows = 8;
    private const float RowHeight = 95f;

    private static readonly Color Ink = Color.FromHex("#1D3557");
    private static readonly Color Accent = Color.FromHex("#E63946");

    public static SceneObject Show(Runtime runtime, IReadOnlyList<(string Id, long Best)> entries, string highlightId)
    {
        var scene = runtime.Scene;
        scene.Find(ObjectName)?.Destroy();

        var root = scene.CreateObject(ObjectName);
        root.AddComponent<Canvas>().SortOrder = SortOrder;

        var backdrop = scene.CreateObject("Backdrop", root);
        UIRect.Of(backdrop).Stretch();
        backdrop.AddComponent<UIImage>().Color = new Color(0f, 0f, 0f, 0.6f);

        var card = scene.CreateObject("Card", root);
        var cardRect = UIRect.Of(card);
        cardRect.SetAnchors(new Vector2(0.5f, 0.5f));
        var rows = Math.Min(entries.Count, MaxRows);
        // Heading, one line per board (two for the empty note), then the button.
        cardRect.SizeDelta = new Vector2(900f, 300f + Math.Max(rows, 2) * RowHeight + 260f);
        var cardImage = card.AddComponent<UIImage>();
        cardImage.CornerRadius = 60f;
        card.AddComponent<UIShadow>().Distance = new Vector2(0f, -16f);

        Text(scene, card, "Title", "LEADERBOARD", 84f, bold: true, Ink, new Vector2(0f, -110f), new Vector2(820f, 120f));
        Text(scene, card, "Subtitle", "Best scores on this computer", 40f, bold: false, Ink, new Vector2(0f, -195f), new Vector2(820f, 60f));

        if (rows == 0)
            Text(scene, card, "Empty", "No scores yet.\nPlay a round to set one!", 48f, bold: false, Ink, new Vector2(0f, -300f - RowHeight), new Vector2(760f, 2 * RowHeight));
        for (var i = 0; i < rows; i++)
        {
            var (id, best) = entries[i];
            var mine = id == highlightId;
            var y = -300f - (i + 0.5f) * RowHeight;
            var colour = mine ? Accent : Ink;
            Text(scene, card, "Board " + id, ModeLeaderboards.NameOf(id), 44f, mine, colour, new Vector2(-120f, y), new Vector2(520f, 80f)).Alignment = TextAnchor.MiddleLeft;
            Text(scene, card, "Best " + id, best.ToString("N0", CultureInfo.InvariantCulture), 52f, bold: true, colour,
                new Vector2(250f, y), new Vector2(260f, 80f)).Alignment = TextAnchor.MiddleRight;
        }

        var close = scene.CreateObject("Close", card);
        var closeRect = UIRect.Of(close);
        closeRect.SetAnchors(new Vector2(0.5f, 0f));
        closeRect.AnchoredPosition = new Vector2(0f, 130f);
        closeRect.SizeDelta = new Vector2(460f, 140f);
        var closeImage = close.AddComponent<UIImage>();
        closeImage.Color = Accent;
        closeImage.CornerRadius = 70f;
        var button = close.AddComponent<UIButton>();
        button.OnClick += root.Destroy;
        // Over the play until it is closed: a press on it never reaches the bottle or the fork.
        root.AddComponent(new GameScreen { ScreenName = ScreenNames.Leaderboard }).Publish(ControlNames.Close, button);
        Text(scene, close, "Label", "CLOSE", 60f, bold: true, Color.White, Vector2.Zero, new Vector2(440f, 120f), anchorY: 0.5f);

        return root;
    }

    /// <summary>A text box centred at <paramref name="position"/> from the parent's point (middle, <paramref name="anchorY"/>).</summary>
    private static UIText Text(Scene scene, SceneObject parent, string name, string content, float size, bool bold, Color color,
        Vector2 position, Vector2 box, float anchorY = 1f)
    {
        var element = scene.CreateObject(name, parent);
        var rect = UIRect.Of(element);
        rect.SetAnchors(new Vector2(0.5f, anchorY));
        rect.AnchoredPosition = position;
        rect.SizeDelta = box;
        var text = element.AddComponent<UIText>();
        text.Text = content;
        text.FontSize = size;
        text.Bold = bold;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
