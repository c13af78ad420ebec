/*
 * Checks that an object put under an unevenly scaled parent keeps its world size, and still does
 * when the parent turns. The shelf is measured on its own, parented to the stretched wall, then
 * turned with it and measured again. The cases are quarter turns, where the shelf's axes line up
 * with other axes of the wall, plus an unturned one.
 */
using System.Numerics;
using Zelvorin.Engine.Physics3D;
using Zelvorin.Tests.Fakes;

namespace Zelvorin.Tests.Engine;

public sealed class ScaledParentTests
{
    [Theory]
    [InlineData(-90f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(0f, 0f, 0f)]
    public void A_turned_child_kept_in_place_under_a_stretched_parent_keeps_its_size(float x, float y, float z)
    {
        using var world = new GameWorld();
        var wall = world.Runtime.Scene.CreateObject("Wall");
        // Three different scales expose a mix-up of axes. For the shelf turned -90 about x, its
        // local y lies along the wall's z, so its local scale has to undo 20 in y and 10 in z.
        wall.Transform.LocalScale = new Vector3(12f, 10f, 20f);
        var shelf = world.Runtime.Scene.CreateObject("Shelf");
        shelf.Transform.EulerAnglesWorld = new Vector3(x, y, z);
        shelf.Transform.Position = new Vector3(-4f, 3f, -0.5f);
        var box = shelf.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(1.2f, 1.3f, 0.2f);
        // Measured before parenting, as the reference. With that -90 turn the extents are (1.2,
        // 0.2, 1.3), and after the wall's turn they should be (1.3, 0.2, 1.2).
        box.GetWorldBounds(out var minBefore, out var maxBefore);

        shelf.SetParent(wall);
        // The wall then turns to its place round the house: the shelf turns with it, still undistorted.
        wall.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);

        VectorAssert.Near(Vector3.One, shelf.Transform.LossyScale, 1e-4f, "lossy scale:");
        // Tests the matrix itself: each local unit axis must still have length 1 in the world.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.Equal(1f, Vector3.TransformNormal(axis, shelf.Transform.LocalToWorld).Length(), 4);
        box.GetWorldBounds(out var min, out var max);
        var sizeBefore = maxBefore - minBefore;
        var size = max - min;
        // A quarter turn about y swaps the box's x and z extents.
        VectorAssert.Near(new Vector3(sizeBefore.Z, sizeBefore.Y, sizeBefore.X), size, 1e-4f, "collider extents:");
    }
}
