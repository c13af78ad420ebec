using System.Diagnostics;
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.shop;

/// <summary>
/// The pictures of the shop, the random unlock and the result screen, and of the bottle items, drawn in code once
/// per process on first use.
/// </summary>
public sealed class ShopArt
{
    private static readonly Lazy<ShopArt> Built = new(() => new ShopArt());

    public static ShopArt Shared => Built.Value;

    private ShopArt()
    {
        var clock = Stopwatch.StartNew();
        Glow = DrawGlow(160);
        Rays = DrawRays(256, 14);
        UnlockBackdrop = DrawBackdrop(90, 160);
        Share = DrawShare(96);
        ShopBag = DrawShopBag(144);
        Star = DrawStar(96);
        Padlock = DrawPadlock(96);
        var bottles = new Picture[BottleItems.Looks.Count];
        // Each picture has its own painter, so they are drawn side by side: most of the time goes here.
        Parallel.For(0, bottles.Length, i => bottles[i] = BottleItems.Draw(BottleItems.Looks[i]));
        Bottles = bottles;
        DrawMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>A warm light fading to nothing: behind the won bottle and the item in use.</summary>
    public Picture Glow { get; }
    /// <summary>A burst of pale rays with clear gaps, to turn behind a prize.</summary>
    public Picture Rays { get; }
    /// <summary>Behind the unlock: a grape wash lit from the middle, the same mirrored top to bottom.</summary>
    public Picture UnlockBackdrop { get; }
    public Picture Share { get; }
    /// <summary>The shop button's icon: a shopping bag with a bottle on it.</summary>
    public Picture ShopBag { get; }
    public Picture Star { get; }
    /// <summary>On the cell of a bottle not won yet.</summary>
    public Picture Padlock { get; }
    /// <summary>The bottle items' pictures, in <see cref="BottleItems.Looks"/> order.</summary>
    public IReadOnlyList<Picture> Bottles { get; }

    public double DrawMilliseconds { get; }

    private static Picture DrawGlow(int size)
    {
        var p = new Painter(size, size, 100f);
        var c = new Vector2(50f, 50f);
        p.Fill(new CircleShape(c, 50f), new RadialGradientPaint(c, 50f, Palette.SunLight, Palette.Sun.WithAlpha(0f)));
        return p.ToPicture("glow", Palette.Sun);
    }

    private static Picture DrawRays(int size, int count)
    {
        var p = new Painter(size, size, 100f);
        var c = new Vector2(50f, 50f);
        var half = MathF.PI / count * 0.55f;
        for (var i = 0; i < count; i++)
        {
            var a = i * 2f * MathF.PI / count;
            var tip1 = c + 60f * new Vector2(MathF.Cos(a - half), MathF.Sin(a - half));
            var tip2 = c + 60f * new Vector2(MathF.Cos(a + half), MathF.Sin(a + half));
            p.Fill(new IntersectShape(new PolygonShape(c, tip1, tip2), new CircleShape(c, 50f)),
                new RadialGradientPaint(c, 50f, Palette.White.WithAlpha(0.75f), Palette.White.WithAlpha(0f), 8f));
        }
        return p.ToPicture("rays", Palette.White);
    }

    private static Picture DrawBackdrop(int width, int height)
    {
        var units = 100f * width / height;
        var p = new Painter(width, height, units);
        var centre = new Vector2(units * 0.5f, 50f);
        p.Fill(new RoundedRectShape(centre, new Vector2(units + 2f, 102f), 0f),
            new RadialGradientPaint(centre, 62f, Color.FromHex("#8C6BFF"), Palette.GrapeDeep, 6f));
        return p.ToPicture("unlock-backdrop", Palette.GrapeDeep);
    }

    private static Picture DrawShare(int size)
    {
        var p = new Painter(size, size, 100f);
        Vector2 a = new(70f, 24f), b = new(30f, 50f), c = new(70f, 76f);
        p.Fill(new PolylineShape(9f, a, b, c), Palette.White);
        p.Fill(new CircleShape(a, 14f), Palette.White);
        p.Fill(new CircleShape(b, 14f), Palette.White);
        p.Fill(new CircleShape(c, 14f), Palette.White);
        return p.ToPicture("glyph-share", Palette.White);
    }

    private static Picture DrawShopBag(int size)
    {
        var p = new Painter(size, size, 100f);
        var bag = new RoundedRectShape(new Vector2(50f, 60f), new Vector2(70f, 62f), 12f);
        p.Shadow(bag, new Vector2(0f, 4f), 4f, Palette.Shadow);
        p.Fill(new ArcShape(new Vector2(50f, 30f), 15f, 180f, 360f, 7f), Palette.Ink);
        p.Fill(new InflatedShape(bag, 3.5f), Palette.Ink);
        p.Fill(bag, new LinearGradientPaint(new Vector2(0f, 30f), Palette.Coral, new Vector2(0f, 92f), Palette.CoralDark));
        BottleFigure.Draw(p, new Vector2(50f, 62f), 40f, 18f, Palette.Water, Palette.WaterDark, Palette.Sun);
        return p.ToPicture("icon-shop", Palette.Ink);
    }

    private static Picture DrawPadlock(int size)
    {
        var p = new Painter(size, size, 100f);
        var body = new RoundedRectShape(new Vector2(50f, 64f), new Vector2(60f, 46f), 10f);
        var shackle = new ArcShape(new Vector2(50f, 40f), 17f, 180f, 360f, 9f);
        var legs = new UnionShape(new RoundedRectShape(new Vector2(33f, 44f), new Vector2(9f, 10f), 0f),
            new RoundedRectShape(new Vector2(67f, 44f), new Vector2(9f, 10f), 0f));
        p.Fill(new InflatedShape(new UnionShape(body, shackle, legs), 4f), Palette.Ink);
        p.Fill(new UnionShape(shackle, legs), Palette.SteelDark);
        p.Fill(body, new LinearGradientPaint(new Vector2(0f, 42f), Palette.Sun, new Vector2(0f, 86f), Palette.Orange));
        p.Fill(new CircleShape(new Vector2(50f, 60f), 6f), Palette.Ink);
        p.Fill(new RoundedRectShape(new Vector2(50f, 70f), new Vector2(5f, 12f), 2.5f), Palette.Ink);
        return p.ToPicture("icon-padlock", Palette.Ink);
    }

    private static Picture DrawStar(int size)
    {
        var p = new Painter(size, size, 100f);
        var c = new Vector2(50f, 52f);
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? 44f : 19f;
            var a = (-90f + i * 36f) * MathF.PI / 180f;
            star[i] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        var shape = new InflatedShape(new PolygonShape(star), 3f);
        p.Fill(new InflatedShape(shape, 3.5f), Palette.Orange);
        p.Fill(shape, new RadialGradientPaint(new Vector2(42f, 36f), 50f, Palette.SunLight, Palette.Sun));
        return p.ToPicture("star", Palette.Orange);
    }
}
