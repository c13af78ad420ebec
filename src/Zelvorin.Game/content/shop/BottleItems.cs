using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.art.drawing;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.content.shop;

/// <summary>
/// The bottles a player can collect, in id order: the classic one owned from the start, the rest won through the
/// random unlock. Each picture serves the shop cell and the big unlock picture alike.
/// </summary>
public static class BottleItems
{
    /// <summary>Picture size in pixels: crisp at twice the default window's size of the unlock picture.</summary>
    public const int PictureWidth = 200;
    public const int PictureHeight = 300;

    public static readonly IReadOnlyList<BottleLook> Looks = new[]
    {
        new BottleLook("CLASSIC", "Good old water:Never lets you down", Palette.Water, Palette.WaterDark, Palette.Coral, IsDefault: true),
        new BottleLook("SODA", "Fizzy and bold:Handle with care", Palette.Coral, Palette.CoralDark, Palette.White),
        new BottleLook("LEMONADE", "Freshly squeezed:Lands with a zing", Palette.Sun, Palette.Orange, Palette.Mint),
        new BottleLook("MINT", "Cool as a breeze:Even cooler on landing", Palette.Mint, Palette.MintDark, Palette.White),
        new BottleLook("BERRY", "Picked at dawn:Sweet spin, soft touch", Color.FromHex("#B65CF0"), Color.FromHex("#7E2BB8"), Color.FromHex("#FF8ACB")),
        new BottleLook("COLA", "Dark and sparkly:A classic of the fridge", Color.FromHex("#9A5A32"), Color.FromHex("#5B3018"), Palette.Coral),
        new BottleLook("OCEAN", "Deep blue sea:Rides every wave", Color.FromHex("#3D7BFF"), Color.FromHex("#1E48C2"), Palette.Sun),
        new BottleLook("SUNSET", "Warm evening glow:Flips into the night", Palette.Orange, Color.FromHex("#CC5A00"), Palette.Grape),
        new BottleLook("GRAPE", "Royal purple:Fit for a crown", Palette.Grape, Palette.GrapeDark, Palette.Mint),
        new BottleLook("MIDNIGHT", "Quiet as the moon:Lands without a sound", Color.FromHex("#34457A"), Color.FromHex("#172244"), Palette.Sun),
        new BottleLook("GOLD", "Solid gold shine:For champions only", Color.FromHex("#FFD54F"), Color.FromHex("#C99400"), Palette.White),
        new BottleLook("BUBBLEGUM", "Pink and playful:Blows every mind", Color.FromHex("#FF8ACB"), Color.FromHex("#E0559F"), Palette.Water),
    };

    /// <summary>The items, ids 0, 1, 2, ... in <see cref="Looks"/> order, with their pictures (drawn by
    /// <see cref="Draw"/>, e.g. <see cref="ShopArt.Bottles"/>).</summary>
    public static List<GameItemBottles> Create(IReadOnlyList<Picture> pictures)
    {
        var items = new List<GameItemBottles>(Looks.Count);
        for (var id = 0; id < Looks.Count; id++)
        {
            var look = Looks[id];
            var picture = id < pictures.Count ? pictures[id] : null;
            items.Add(new GameItemBottles
            {
                ItemID = id,
                ItemName = look.Name,
                ItemDescription = look.Description,
                ItemImage = picture,
                ItemShopImage = picture,
                IsDefaultItem = look.IsDefault,
            });
        }
        return items;
    }

    /// <summary>The bottle standing upright, filling the picture's height.</summary>
    public static Picture Draw(BottleLook look)
    {
        var units = 100f * PictureWidth / PictureHeight;
        var p = new Painter(PictureWidth, PictureHeight, units);
        BottleFigure.Draw(p, new Vector2(units * 0.5f, 50f), 90f, 0f, look.Body, look.BodyDark, look.Cap);
        return p.ToPicture("bottle-" + look.Name.ToLowerInvariant(), Palette.Ink);
    }
}
