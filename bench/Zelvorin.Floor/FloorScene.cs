using System.Numerics;
using Raylib_cs;

/// <summary>What the floor program draws: its colours, the 130 glyphs of text, and a mesh at a pose.</summary>
internal static class FloorScene
{
    private static readonly string[] Lines =
    {
        "LEVEL 12  BEST 40", "TAP TO FLIP THE BOTTLE", "COINS 150/300 SHOP", "PLAY AGAIN CONTINUE", "SOUND ON  SETTINGS",
    };

    /// <summary>Five lines of 26 glyphs each on average: 130 glyphs a frame.</summary>
    public static string Line(int index) => Lines[index];

    public static Color Tint(int index) => (index % 4) switch
    {
        0 => new Color(240, 200, 120, 255),
        1 => new Color(200, 120, 90, 255),
        2 => new Color(120, 200, 140, 255),
        _ => new Color(230, 230, 240, 255),
    };

    public static void Draw(Mesh mesh, Material material, Vector3 position, Vector3 scale, float turn, Color color)
    {
        unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = color; }
        var transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn * 0.3f) * Matrix4x4.CreateTranslation(position);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(transform));
    }
}
