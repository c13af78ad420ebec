using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The face of a round icon button on a 100-unit drawing: a disc on a darker lip with a soft shadow and
/// a gloss, leaving the middle for the icon.</summary>
public static class RoundButtonFace
{
    public static void Draw(Painter p, Color face, Color lip)
    {
        var c = new Vector2(50f, 46f);
        p.Fill(new CircleShape(c + new Vector2(0f, 7f), 43f), Palette.Shadow, 4f);
        p.Fill(new CircleShape(c + new Vector2(0f, 5f), 43f), lip);
        p.Fill(new CircleShape(c, 43f), face);
        p.Fill(new ArcShape(c, 36f, 205f, 255f, 5f), Palette.White.WithAlpha(0.35f));
    }
}
