/*
 * Lays out three icon buttons side by side near the bottom edge of the row it is given. Build
 * makes them through the private Button helper, and the private constructor only holds the
 * results. No click handler is attached here, so whoever calls Build must wire the buttons it gets
 * back.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.content.social;
using static Zelvorin.Game.scenes.Anchors;

namespace Zelvorin.Game.scenes;

/// <summary>The title's arcade, share and like buttons, in the row along the bottom edge.</summary>
internal sealed class TitleSocialButtons
{
    public const float RowY = 170f;
    /// <summary>
    /// Positions are button centres, 260 apart; at 150 wide, that leaves 110 units clear between
    /// neighbours (share ends at x = 205, like starts at 315).
    /// </summary>
    public static readonly Vector2 ArcadePosition = new(-130f, RowY);
    public static readonly Vector2 SharePosition = new(130f, RowY);
    public static readonly Vector2 LikePosition = new(390f, RowY);
    private static readonly Vector2 Size = new(150f, 150f);

    private TitleSocialButtons(UIButton arcade, UIButton share, UIButton like)
    {
        Arcade = arcade;
        Share = share;
        Like = like;
    }

    public UIButton Arcade { get; }
    public UIButton Share { get; }
    public UIButton Like { get; }

    /// <param name="row">The title's part along the bottom, which hides when a game starts.</param>
    public static TitleSocialButtons Build(SceneObject row, SocialArt art) =>
        new(Button(row, "ArcadeButton", ArcadePosition, art.Arcade),
            Button(row, "ShareButton", SharePosition, art.Share),
            Button(row, "LikeButton", LikePosition, art.Like));

    private static UIButton Button(SceneObject row, string name, Vector2 position, Picture icon)
    {
        // Icon and button share one object, and UiFactory.Button makes the icon take the pointer.
        var obj = UiFactory.Node(row, name, Bottom, position, Size);
        return UiFactory.Button(obj, UiFactory.Image(obj, Color.White, sprite: icon));
    }
}
