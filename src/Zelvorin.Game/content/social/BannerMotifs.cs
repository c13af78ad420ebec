/*
 * Builds the central picture of a game banner and paints it in the colours of its BannerLook. Draw
 * picks a builder by motif, and each builder returns a main shape and a detail shape without
 * touching the painter. Draw then lays down shadow, main shape and detail in that order, so
 * colours and layering are decided in one place. Coordinates are drawing units with y growing
 * downwards, matching the sky that GameBanner has already painted.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.social;

/// <summary>The middle pictures of the banners, each a few bold shapes around (100, 52) on the 200 × 100 drawing.</summary>
internal static class BannerMotifs
{
    /// <summary>
    /// Shadow offset shared by the motifs: straight down, since y grows downwards.
    /// </summary>
    private static readonly Vector2 Drop = new(0f, 3f);

    public static void Draw(Painter p, BannerLook look)
    {
        // A motif without an arm of its own falls through to the framed landscape instead of
        // throwing, so a new enum value needs an arm here to get its own picture.
        var (shape, detail) = look.Motif switch
        {
            BannerMotif.Pancakes => Pancakes(),
            BannerMotif.Knot => Knot(),
            BannerMotif.Marbles => Marbles(),
            BannerMotif.Plane => Plane(),
            BannerMotif.Cactus => Cactus(),
            BannerMotif.Lantern => Lantern(),
            BannerMotif.Pond => Pond(),
            BannerMotif.Comet => Comet(),
            BannerMotif.Teacup => Teacup(),
            _ => Placeholder(),
        };
        // The shadow goes first so that the main shape covers all but its offset edge; the detail
        // goes last because it mostly lies on top of the main shape. A null detail is skipped.
        p.Shadow(shape, Drop, 3f, Palette.Shadow);
        p.Fill(shape, look.Main);
        if (detail != null) p.Fill(detail, look.Accent);
    }

    private static (Shape, Shape?) Pancakes()
    {
        // Layers 12 thick sit 12 apart, so they touch without gaps from y 42 to 78 while narrowing
        // from 70 to 58 units.
        var stack = new UnionShape(
            new RoundedRectShape(new Vector2(100f, 72f), new Vector2(70f, 12f), 6f),
            new RoundedRectShape(new Vector2(100f, 60f), new Vector2(64f, 12f), 6f),
            new RoundedRectShape(new Vector2(100f, 48f), new Vector2(58f, 12f), 6f));
        // The flame's flat edge lies on the stack's underside at y 78 and its point hangs down to
        // 96, making the stack a rocket.
        var flame = new PolygonShape(new Vector2(92f, 78f), new Vector2(108f, 78f), new Vector2(100f, 96f));
        var butter = new RoundedRectShape(new Vector2(100f, 39f), new Vector2(16f, 8f), 2f);
        return (stack, new UnionShape(butter, flame));
    }

    /// <summary>
    /// The centres are 32 apart and the radii 20, so the rings overlap between x 96 and 104; the
    /// accent bead sits in the middle of that overlap.
    /// </summary>
    private static (Shape, Shape?) Knot() =>
        (new UnionShape(new ArcShape(new Vector2(84f, 50f), 20f, 0f, 360f, 9f), new ArcShape(new Vector2(116f, 50f), 20f, 0f, 360f, 9f)),
         new CircleShape(new Vector2(100f, 50f), 6f));

    /// <summary>
    /// The glints sit up and to the left of the two larger marbles' centres, as if lit from one
    /// side; the small marble has none.
    /// </summary>
    private static (Shape, Shape?) Marbles() =>
        (new UnionShape(new CircleShape(new Vector2(82f, 60f), 20f), new CircleShape(new Vector2(120f, 56f), 15f), new CircleShape(new Vector2(104f, 32f), 10f)),
         new UnionShape(new CircleShape(new Vector2(76f, 53f), 5f), new CircleShape(new Vector2(115f, 51f), 4f)));

    private static (Shape, Shape?) Plane()
    {
        var wing = new PolygonShape(new Vector2(60f, 52f), new Vector2(140f, 30f), new Vector2(96f, 74f));
        // Shares the wing's long edge from (96, 74) to (140, 30), with its third corner inside the
        // wing, so the accent reads as a folded flap.
        var fold = new PolygonShape(new Vector2(96f, 74f), new Vector2(140f, 30f), new Vector2(102f, 60f));
        return (wing, fold);
    }

    private static (Shape, Shape?) Cactus()
    {
        // Each arm is an upright plus a short bar that bridges the gap to the trunk: on the left
        // the upright ends at x 86, the trunk starts at 89 and the bar covers 79 to 95.
        var body = new UnionShape(
            new RoundedRectShape(new Vector2(100f, 52f), new Vector2(22f, 64f), 11f),
            new RoundedRectShape(new Vector2(80f, 50f), new Vector2(12f, 26f), 6f),
            new RoundedRectShape(new Vector2(87f, 60f), new Vector2(16f, 10f), 5f),
            new RoundedRectShape(new Vector2(120f, 40f), new Vector2(12f, 24f), 6f),
            new RoundedRectShape(new Vector2(113f, 50f), new Vector2(16f, 10f), 5f));
        return (body, new CircleShape(new Vector2(100f, 20f), 6f));
    }

    private static (Shape, Shape?) Lantern()
    {
        // The two caps overlap the body by 2 units at its top and bottom, so no sky shows between
        // them.
        var body = new UnionShape(
            new RoundedRectShape(new Vector2(100f, 55f), new Vector2(40f, 46f), 14f),
            new RoundedRectShape(new Vector2(100f, 31f), new Vector2(26f, 6f), 2f),
            new RoundedRectShape(new Vector2(100f, 79f), new Vector2(26f, 6f), 2f),
            new ArcShape(new Vector2(100f, 24f), 8f, 180f, 360f, 3f));
        return (body, new RoundedRectShape(new Vector2(100f, 55f), new Vector2(16f, 26f), 8f));
    }

    private static (Shape, Shape?) Pond() =>
        (new UnionShape(new ArcShape(new Vector2(100f, 56f), 30f, 0f, 360f, 5f), new ArcShape(new Vector2(100f, 56f), 16f, 0f, 360f, 5f)),
         new CircleShape(new Vector2(100f, 56f), 6f));

    private static (Shape, Shape?) Comet()
    {
        // Both corners of the tail's wide end fall within the head's radius of 14, so the round
        // head hides the cut edge.
        var tail = new PolygonShape(new Vector2(118f, 38f), new Vector2(50f, 70f), new Vector2(128f, 58f));
        return (new UnionShape(tail, new CircleShape(new Vector2(122f, 46f), 14f)), new CircleShape(new Vector2(118f, 42f), 5f));
    }

    private static (Shape, Shape?) Teacup()
    {
        // The circle is clipped to the part below y 44, which leaves a bowl with a flat rim. The
        // handle is centred on the bowl's right edge, x 124.
        var cup = new UnionShape(
            new IntersectShape(new CircleShape(new Vector2(96f, 44f), 28f), new RoundedRectShape(new Vector2(96f, 58f), new Vector2(60f, 28f), 0f)),
            new ArcShape(new Vector2(124f, 54f), 8f, -90f, 90f, 5f),
            new RoundedRectShape(new Vector2(98f, 76f), new Vector2(74f, 6f), 3f));
        return (cup, new RoundedRectShape(new Vector2(96f, 48f), new Vector2(54f, 5f), 2f));
    }

    private static (Shape, Shape?) Placeholder()
    {
        var frame = new OutlineShape(new RoundedRectShape(new Vector2(100f, 50f), new Vector2(70f, 50f), 6f), 4f);
        // The hill circles run far below the frame, to y 116, so they are clipped to an area just
        // inside its 70 by 50 outline.
        var hills = new IntersectShape(
            new UnionShape(new CircleShape(new Vector2(86f, 86f), 22f), new CircleShape(new Vector2(118f, 92f), 24f)),
            new RoundedRectShape(new Vector2(100f, 50f), new Vector2(68f, 48f), 5f));
        return (new UnionShape(frame, hills), new CircleShape(new Vector2(116f, 38f), 6f));
    }
}
