/*
 * Builds platforms for the bottle to land on, each as an ObjectTemplate whose builder takes its
 * root, spawn point and BottlePlatform from PlatformFrame.Root and hangs ModelKit parts on it.
 * Only the tops, the crate's leg and the pillar's column collide; lips, bands, brackets and other
 * trim are just drawn. The colliding tops share one width, depth and centre line and end at z = 0,
 * so the landing surface stays the same from model to model.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The fixed platform models: three shelves for normal heights and two stands for low positions on the ground
/// floor, whose long legs reach down past the floor slab whatever their height.
/// </summary>
public static class PlatformModels
{
    public static ObjectTemplate PlankShelf(string name = PieceNames.PlankShelf) => new(name, scene =>
    {
        var root = PlatformFrame.Root(scene, name);
        const float t = 0.2f;
        ModelKit.SolidBox(root, "Top", PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t), Palette.Wood);
        // Centred on the slab's front edge at y = 0.2 + 0.65 = 0.85, and 0.02 larger in width and
        // height so that its faces don't share a plane with the slab's.
        ModelKit.Box(root, "Lip", new Vector3(0f, PlatformFrame.TopCentreY + PlatformFrame.TopDepth * 0.5f, -t * 0.5f),
            new Vector3(PlatformFrame.TopWidth + 0.02f, 0.05f, t + 0.02f), Palette.WoodDark);
        for (var side = -1; side <= 1; side += 2)
            ModelKit.Box(root, "Bracket", new Vector3(side * 0.38f, -0.2f, -0.45f), new Vector3(0.12f, 0.6f, 0.5f), Palette.WoodDark);
        return root;
    });

    public static ObjectTemplate StoneShelf() => new(PieceNames.StoneShelf, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.StoneShelf);
        const float t = 0.3f;
        ModelKit.Part(root, "Top", Mesh.Cylinder, PlatformFrame.TopCentre(t), new Vector3(1.35f, t, 1.35f), Palette.Steel, ModelKit.AxisAlongZ);
        // The collider sits on the unturned, unscaled root, so its size reads in model units and
        // matches the box tops rather than the drawn disc.
        ModelKit.Collider(root, PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t));
        ModelKit.Part(root, "Rim", Mesh.Cylinder, new Vector3(0f, PlatformFrame.TopCentreY, -t - 0.04f), new Vector3(1.1f, 0.08f, 1.1f),
            Palette.SteelDark, ModelKit.AxisAlongZ);
        ModelKit.Box(root, "Arm", new Vector3(0f, -0.25f, -0.5f), new Vector3(0.3f, 0.5f, 0.35f), Palette.SteelDark);
        return root;
    });

    public static ObjectTemplate TileShelf() => new(PieceNames.TileShelf, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.TileShelf);
        const float t = 0.25f;
        ModelKit.SolidBox(root, "Top", PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t), Palette.Cream);
        // Rises to z = 0.015 but has no collider, so the bottle still lands on the slab at z = 0.
        ModelKit.Box(root, "Tile", new Vector3(0f, PlatformFrame.TopCentreY, 0.005f), new Vector3(1.0f, 1.1f, 0.02f), Palette.Mint);
        ModelKit.Box(root, "Under", new Vector3(0f, 0f, -t - 0.1f), new Vector3(0.9f, 0.9f, 0.2f), Palette.MintDark);
        return root;
    });

    public static ObjectTemplate CrateStand() => new(PieceNames.CrateStand, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.CrateStand);
        const float h = 1f;
        ModelKit.SolidBox(root, "Crate", PlatformFrame.TopCentre(h), PlatformFrame.TopSize(h), Palette.Wood);
        // Gives two bands, at z = −0.2 and −0.8, each 0.2 from the crate's nearer end.
        for (var z = -0.2f; z >= -0.8f; z -= 0.6f)
            ModelKit.Box(root, "Band", new Vector3(0f, PlatformFrame.TopCentreY, z), new Vector3(PlatformFrame.TopWidth + 0.03f, PlatformFrame.TopDepth + 0.03f, 0.1f),
                Palette.WoodDark);
        ModelKit.SolidBox(root, "Leg", new Vector3(0f, PlatformFrame.TopCentreY, -h - 3f), new Vector3(0.6f, 0.6f, 6f), Palette.WoodDark);
        return root;
    });

    public static ObjectTemplate PillarStand() => new(PieceNames.PillarStand, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.PillarStand);
        const float t = 0.3f;
        ModelKit.Part(root, "Cap", Mesh.Cylinder, PlatformFrame.TopCentre(t), new Vector3(1.35f, t, 1.35f), Palette.Coral, ModelKit.AxisAlongZ);
        ModelKit.Collider(root, PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t));
        var column = ModelKit.Part(root, "Column", Mesh.Cylinder, new Vector3(0f, PlatformFrame.TopCentreY, -t - 3f), new Vector3(0.7f, 6f, 0.7f),
            Palette.CoralDark, ModelKit.AxisAlongZ);
        // Here the box sits on the column itself, so a unit size takes on its scale and turn: 0.7
        // by 0.7 across and 6 long, from z = −0.3 down to −6.3.
        ModelKit.Collider(column, Vector3.Zero, Vector3.One);
        return root;
    });
}
