using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>What one of the game's own adverts shows: a picture, a headline and a line under it. An advert for one of
/// the game's modes names that mode's manager in <paramref name="Promotes"/>, so it is not shown to a player of it.</summary>
public sealed record HouseAdvert(Picture Picture, string Headline, string Body, Color Colour, Type? Promotes = null);
