using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.effects;

/// <summary>Marks the title card of a screen; the card itself plays nothing, its children's effects do.</summary>
public sealed class ZTitleCardAnimation : Component
{
}
