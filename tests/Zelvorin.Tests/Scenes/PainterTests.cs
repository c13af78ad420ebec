/*
 * Checks a painter by the pixels it hands back. One test fills each named shape and compares its
 * summed alpha with the exact area from geometry; the other stacks two squares and reads single
 * pixels. A name in Shapes needs a matching arm in Make, which throws on a name it does not know.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Tests.Scenes;

public sealed class PainterTests
{
    /// <summary>
    /// Areas are in square design units. "rounded" is 60 * 40 less the corner pieces outside the
    /// radius 10 arcs, about 2314; "stroke" is a 60 * 8 bar plus two half-circle caps of radius 4,
    /// about 530.
    /// </summary>
    public static TheoryData<string, double> Shapes => new()
    {
        { "circle", Math.PI * 30 * 30 },
        { "rounded", 60.0 * 40 - (4 - Math.PI) * 10 * 10 },
        { "triangle", 0.5 * 80 * 60 },
        { "ring", Math.PI * (40.0 * 40 - 25 * 25) },
        { "turned", 70.0 * 20 },
        { "stroke", 60.0 * 8 + Math.PI * 4 * 4 },
    };

    private static Shape Make(string name) => name switch
    {
        "circle" => new CircleShape(new Vector2(50f, 50f), 30f),
        "rounded" => new RoundedRectShape(new Vector2(50f, 50f), new Vector2(60f, 40f), 10f),
        "triangle" => new PolygonShape(new Vector2(10f, 80f), new Vector2(90f, 80f), new Vector2(50f, 20f)),
        "ring" => new SubtractShape(new CircleShape(new Vector2(50f, 50f), 40f), new CircleShape(new Vector2(50f, 50f), 25f)),
        "turned" => new TransformedShape(new RoundedRectShape(new Vector2(50f, 50f), new Vector2(70f, 20f), 0f), new Vector2(50f, 50f), 33f),
        "stroke" => new PolylineShape(8f, new Vector2(20f, 50f), new Vector2(80f, 50f)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_filled_shape_covers_its_area_with_edges_shared_between_pixels(string shape, double area)
    {
        // 2 pixels per design unit: the coverage summed over every pixel is the area in pixels.
        var painter = new Painter(200, 200, 100f);
        painter.Fill(Make(shape), Color.White);
        var picture = painter.ToPicture(shape, Color.White);

        // The top byte is alpha, so 255 counts as one covered pixel. Each unit is 2 pixels wide
        // and 2 high, hence the division by 4.
        var covered = picture.Pixels.Sum(p => (p >> 24) / 255.0) / 4.0;

        Assert.InRange(covered, area * 0.99, area * 1.01);
    }

    [Fact]
    public void Layers_blend_over_each_other_and_clear_pixels_carry_the_edge_colour()
    {
        var painter = new Painter(10, 10, 10f);
        painter.Fill(new RoundedRectShape(new Vector2(5f, 5f), new Vector2(8f, 8f), 0f), new Color(1f, 0f, 0f));
        painter.Fill(new RoundedRectShape(new Vector2(5f, 5f), new Vector2(4f, 4f), 0f), new Color(0f, 0f, 1f, 0.5f));
        var picture = painter.ToPicture("layers", new Color(0f, 1f, 0f));

        // Half-opaque blue over red leaves half of each. Pixel 2 lies in the large square (1 to 9)
        // but outside the small one (3 to 7), and pixel 0 lies outside both.
        Assert.Equal(new Color(0.5f, 0f, 0.5f).ToRgba32(), picture[5, 5]);
        Assert.Equal(new Color(1f, 0f, 0f).ToRgba32(), picture[2, 2]);
        Assert.Equal(new Color(0f, 1f, 0f, 0f).ToRgba32(), picture[0, 0]);
    }
}
