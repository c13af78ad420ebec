namespace Zelvorin.Game.content.shop;

/// <summary>
/// Coins the next random unlock costs: entry i is the price while i + 1 bottles are owned. One entry per bottle
/// item, so every locked bottle can be won; the first is low enough that a few levels pay for it.
/// </summary>
public static class UnlockPrices
{
    public static readonly int[] Bottles = [100, 150, 200, 250, 300, 400, 500, 600, 750, 900, 1000, 1200];
}
