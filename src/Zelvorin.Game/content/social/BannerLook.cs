using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.social;

/// <summary>How one game's banner is drawn: its sky from <paramref name="Top"/> to <paramref name="Bottom"/>, and its
/// motif in <paramref name="Main"/> with a touch of <paramref name="Accent"/>.</summary>
public sealed record BannerLook(string GameName, Color Top, Color Bottom, Color Main, Color Accent, BannerMotif Motif);
