using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.monetisation.cards;

/// <summary>What one of the game's own adverts shows: a picture, a headline and a line under it.</summary>
public sealed record HouseAdvert(Picture Picture, string Headline, string Body, Color Colour);
