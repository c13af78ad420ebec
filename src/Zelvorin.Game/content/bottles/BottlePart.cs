using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// One piece of a bottle model: a box, upright cylinder or sphere spanning <see cref="From"/> to <see cref="To"/>
/// of the bottle's height (0 at the base, 1 at the top of the cap), <see cref="Width"/> across the screen and
/// <see cref="Depth"/> into it (world units; 0 takes the width, for round parts), in one of the bottle's tones.
/// </summary>
public readonly record struct BottlePart(string Name, MeshShape Shape, float From, float To, float Width, BottleTone Tone, float Depth = 0f);
