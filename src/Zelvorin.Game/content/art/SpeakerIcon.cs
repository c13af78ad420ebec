/*
 * Paints the sound button: the face, then the speaker, then a cross or two waves to its right; the
 * same flag picks the marks and the picture's name.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Game.content.art.drawing;

namespace Zelvorin.Game.content.art;

/// <summary>The sound button in its two states: a speaker with sound waves, or with a cross beside it.</summary>
public static class SpeakerIcon
{
    public static Picture Draw(int size, bool muted)
    {
        var p = new Painter(size, size, 100f);
        RoundButtonFace.Draw(p, Palette.Grape, Palette.GrapeDark);
        var speaker = new InflatedShape(new PolygonShape(
            new Vector2(26f, 38f), new Vector2(36f, 38f), new Vector2(50f, 27f),
            new Vector2(50f, 65f), new Vector2(36f, 54f), new Vector2(26f, 54f)), 2f);
        p.Fill(speaker, Palette.White);
        if (muted)
        {
            // With its 3-unit round ends the cross spans x 56 to 78, clear of the speaker's edge
            // at 52.
            p.Fill(new PolylineShape(6f, new Vector2(59f, 37f), new Vector2(75f, 55f)), Palette.Coral);
            p.Fill(new PolylineShape(6f, new Vector2(75f, 37f), new Vector2(59f, 55f)), Palette.Coral);
        }
        else
        {
            // Angle 0 points right, so the waves open away from the speaker; this one covers radii
            // 7.25 to 12.75, the next 18.25 to 23.75.
            p.Fill(new ArcShape(new Vector2(52f, 46f), 10f, -45f, 45f, 5.5f), Palette.White);
            p.Fill(new ArcShape(new Vector2(52f, 46f), 21f, -48f, 48f, 5.5f), Palette.White);
        }
        return p.ToPicture(muted ? "icon-sound-muted" : "icon-sound-on", Palette.Grape);
    }
}
