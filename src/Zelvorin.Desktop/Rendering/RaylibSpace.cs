using System.Numerics;

namespace Zelvorin.Desktop.Rendering;

/// <summary>
/// The one place where the game's world meets Raylib's. The game is left-handed (x right, y up, z away from the
/// viewer); Raylib/OpenGL is right-handed (z towards the viewer). Mirroring z maps one onto the other: a game point
/// (x, y, z) is drawn at (x, y, −z), a direction likewise, and a game matrix M becomes S·M·S with S = diag(1, 1, −1).
/// The camera is mirrored the same way, so the picture on screen is the one the game describes; a triangle that
/// faces the viewer in the game faces the viewer on screen.
/// <para>Raylib keeps matrices in column-vector form, the transpose of System.Numerics' row-vector form.</para>
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>A game-space world matrix as the model matrix Raylib's DrawMesh wants.</summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 gameLocalToWorld) =>
        Matrix4x4.Transpose(Mirror * gameLocalToWorld * Mirror);
}
