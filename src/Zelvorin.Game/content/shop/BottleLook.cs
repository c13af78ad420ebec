using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.shop;

/// <summary>How one bottle item looks and reads: its name, its two-line description (':' breaks the line), the
/// glass colour with its shaded side, and the cap.</summary>
public sealed record BottleLook(string Name, string Description, Color Body, Color BodyDark, Color Cap, bool IsDefault = false);
