/*
 * Builds the drone template, whose callback assembles the model under a PlatformFrame root and
 * returns that root. Local Z is the drone's up axis, so negative Z lies below the deck top.
 * PlatformMover sits on the root and carries the parts along, while each rotor group has its own
 * spin.
 */
using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Resources;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;

namespace Zelvorin.Game.content.bottleflip;

/// <summary>
/// The moving platform: a little drone with no bracket to the wall, a striped deck, four spinning rotors and a
/// glowing belly, so it reads as something that flies before it starts to move.
/// </summary>
public static class DroneModel
{
    public static ObjectTemplate Create() => new(PieceNames.Drone, scene =>
    {
        var root = PlatformFrame.Root(scene, PieceNames.Drone);
        root.AddComponent<PlatformMover>();
        const float t = 0.18f;
        ModelKit.SolidBox(root, "Deck", PlatformFrame.TopCentre(t), PlatformFrame.TopSize(t), Palette.Sun);
        // The stripes span −0.002 to 0.010 in Z, standing slightly proud so they do not flicker
        // against the deck.
        for (var i = -1; i <= 1; i += 2)
            ModelKit.Box(root, "Stripe", new Vector3(i * 0.3f, PlatformFrame.TopCentreY, 0.004f), new Vector3(0.16f, PlatformFrame.TopDepth - 0.1f, 0.012f),
                Palette.Ink);
        ModelKit.Part(root, "Belly", Mesh.Sphere, new Vector3(0f, PlatformFrame.TopCentreY, -t - 0.12f), new Vector3(0.6f, 0.6f, 0.3f), Palette.Water);

        // Steps of 2 give −1 and 1, so the two loops visit the four corners.
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                var corner = new Vector3(sx * 0.72f, PlatformFrame.TopCentreY + sy * 0.72f, -t * 0.5f);
                ModelKit.Box(root, "Arm", new Vector3(sx * 0.62f, PlatformFrame.TopCentreY + sy * 0.62f, -t * 0.5f), new Vector3(0.22f, 0.22f, 0.1f),
                    Palette.InkSoft);
                ModelKit.Part(root, "Hub", Mesh.Cylinder, corner + new Vector3(0f, 0f, 0.06f), new Vector3(0.14f, 0.14f, 0.14f), Palette.Ink,
                    ModelKit.AxisAlongZ);
                var rotor = ModelKit.Group(root, "Rotor", corner + new Vector3(0f, 0f, 0.14f));
                // Turns the group's Y axis along the drone's Z, so the thin blade lies flat and
                // sweeps level with the deck.
                rotor.Transform.LocalEulerAngles = ModelKit.AxisAlongZ;
                // The sign product makes diagonal rotors turn alike and neighbours opposite, at
                // two turns a second.
                rotor.AddComponent<PropellerSpin>().degreesPerSecond = sx * sy * 720f;
                ModelKit.Box(rotor, "Blade", Vector3.Zero, new Vector3(0.62f, 0.02f, 0.09f), Palette.Steel);
            }
        }
        return root;
    });
}
