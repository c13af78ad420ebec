using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.content.bottles;

/// <summary>
/// The shape of each bottle item, in item-id order, as parts stacked from base to cap. All fit round the shared
/// collision parts of <see cref="BottlePhysics"/> (a base about 0.36 across, a body about 0.32, a neck about 0.15,
/// one unit tall), so every bottle flies and lands alike and only looks different.
/// </summary>
public static class BottleForms
{
    private const MeshShape Box = MeshShape.Box;
    private const MeshShape Cyl = MeshShape.Cylinder;
    private const MeshShape Ball = MeshShape.Sphere;
    private const BottleTone Glass = BottleTone.Glass;
    private const BottleTone Shade = BottleTone.Shade;
    private const BottleTone Cap = BottleTone.Cap;
    private const BottleTone Label = BottleTone.Label;

    /// <summary>A plain water bottle: rounded shoulder, label with a stripe, short neck, screw cap.</summary>
    public static readonly BottlePart[] Classic =
    {
        new("Base", Cyl, 0f, 0.1f, 0.35f, Shade),
        new("Body", Cyl, 0.1f, 0.68f, 0.32f, Glass),
        new("Label", Cyl, 0.28f, 0.48f, 0.335f, Label),
        new("Stripe", Cyl, 0.355f, 0.405f, 0.34f, Cap),
        new("Shoulder", Ball, 0.58f, 0.78f, 0.32f, Glass),
        new("Neck", Cyl, 0.72f, 0.92f, 0.14f, Glass),
        new("Cap", Cyl, 0.9f, 1f, 0.17f, Cap),
    };

    /// <summary>A glass soda bottle pinched at the waist, with a crown cap.</summary>
    public static readonly BottlePart[] Soda =
    {
        new("Base", Cyl, 0f, 0.08f, 0.3f, Shade),
        new("Lower", Cyl, 0.08f, 0.36f, 0.32f, Glass),
        new("Label", Cyl, 0.12f, 0.3f, 0.33f, Label),
        new("Waist", Cyl, 0.36f, 0.46f, 0.26f, Shade),
        new("Upper", Cyl, 0.46f, 0.62f, 0.31f, Glass),
        new("Shoulder", Ball, 0.55f, 0.75f, 0.3f, Glass),
        new("Neck", Cyl, 0.7f, 0.95f, 0.11f, Glass),
        new("Crown", Cyl, 0.94f, 1f, 0.14f, Cap),
    };

    /// <summary>A squat lemonade bottle with a front label and a swing stopper.</summary>
    public static readonly BottlePart[] Lemonade =
    {
        new("Base", Cyl, 0f, 0.08f, 0.38f, Shade),
        new("Body", Cyl, 0.08f, 0.6f, 0.36f, Glass),
        new("Label", Box, 0.25f, 0.45f, 0.3f, Label, 0.37f),
        new("Shoulder", Ball, 0.5f, 0.74f, 0.36f, Glass),
        new("Neck", Cyl, 0.7f, 0.88f, 0.15f, Glass),
        new("Clip", Box, 0.78f, 0.92f, 0.2f, Cap, 0.04f),
        new("Stopper", Ball, 0.86f, 1f, 0.16f, Cap),
    };

    /// <summary>A square bottle with a square cap.</summary>
    public static readonly BottlePart[] Mint =
    {
        new("Base", Box, 0f, 0.08f, 0.33f, Shade),
        new("Body", Box, 0.08f, 0.66f, 0.3f, Glass),
        new("Label", Box, 0.3f, 0.5f, 0.31f, Label),
        new("Shoulder", Box, 0.66f, 0.74f, 0.22f, Glass),
        new("Neck", Cyl, 0.74f, 0.9f, 0.13f, Glass),
        new("Cap", Box, 0.9f, 1f, 0.17f, Cap),
    };

    /// <summary>A round flask with a long neck and a cork.</summary>
    public static readonly BottlePart[] Berry =
    {
        new("Base", Cyl, 0f, 0.05f, 0.26f, Shade),
        new("Bulb", Ball, 0.03f, 0.5f, 0.42f, Glass),
        new("Band", Cyl, 0.22f, 0.3f, 0.43f, Label),
        new("Neck", Cyl, 0.45f, 0.88f, 0.12f, Glass),
        new("Lip", Cyl, 0.86f, 0.9f, 0.15f, Shade),
        new("Cork", Cyl, 0.88f, 1f, 0.11f, Cap),
    };

    /// <summary>A curvy cola bottle: two bulges and a waist.</summary>
    public static readonly BottlePart[] Cola =
    {
        new("Base", Cyl, 0f, 0.06f, 0.28f, Shade),
        new("Lower", Ball, 0.02f, 0.34f, 0.33f, Glass),
        new("Label", Cyl, 0.12f, 0.24f, 0.335f, Label),
        new("Waist", Cyl, 0.3f, 0.4f, 0.26f, Glass),
        new("Upper", Ball, 0.36f, 0.66f, 0.32f, Glass),
        new("Neck", Cyl, 0.6f, 0.94f, 0.12f, Glass),
        new("Cap", Cyl, 0.93f, 1f, 0.15f, Cap),
    };

    /// <summary>A tall slim sports bottle with grip rings and a pull-up spout.</summary>
    public static readonly BottlePart[] Ocean =
    {
        new("Base", Cyl, 0f, 0.06f, 0.3f, Shade),
        new("Body", Cyl, 0.06f, 0.7f, 0.28f, Glass),
        new("Grip", Cyl, 0.3f, 0.34f, 0.3f, Shade),
        new("Grip", Cyl, 0.4f, 0.44f, 0.3f, Shade),
        new("Shoulder", Ball, 0.64f, 0.76f, 0.28f, Glass),
        new("Neck", Cyl, 0.72f, 0.82f, 0.15f, Glass),
        new("Cap", Cyl, 0.8f, 0.94f, 0.2f, Cap),
        new("Spout", Cyl, 0.94f, 1f, 0.08f, Label),
    };

    /// <summary>A bottle in three narrowing tiers.</summary>
    public static readonly BottlePart[] Sunset =
    {
        new("Base", Cyl, 0f, 0.2f, 0.36f, Shade),
        new("Tier", Cyl, 0.2f, 0.45f, 0.33f, Glass),
        new("Label", Cyl, 0.26f, 0.4f, 0.335f, Label),
        new("Tier", Cyl, 0.45f, 0.62f, 0.28f, Glass),
        new("Tier", Cyl, 0.62f, 0.74f, 0.22f, Glass),
        new("Neck", Cyl, 0.74f, 0.9f, 0.13f, Glass),
        new("Cap", Cyl, 0.9f, 1f, 0.18f, Cap),
    };

    /// <summary>A wine bottle: long body, narrow neck under a foil.</summary>
    public static readonly BottlePart[] Grape =
    {
        new("Base", Cyl, 0f, 0.05f, 0.31f, Shade),
        new("Body", Cyl, 0.05f, 0.58f, 0.3f, Glass),
        new("Label", Cyl, 0.18f, 0.4f, 0.305f, Label),
        new("Shoulder", Ball, 0.5f, 0.7f, 0.3f, Glass),
        new("Neck", Cyl, 0.64f, 0.92f, 0.1f, Glass),
        new("Foil", Cyl, 0.82f, 1f, 0.11f, Cap),
    };

    /// <summary>A flat hip flask.</summary>
    public static readonly BottlePart[] Midnight =
    {
        new("Base", Box, 0f, 0.06f, 0.36f, Shade, 0.2f),
        new("Body", Box, 0.06f, 0.66f, 0.34f, Glass, 0.18f),
        new("Label", Box, 0.25f, 0.45f, 0.26f, Label, 0.19f),
        new("Shoulder", Box, 0.66f, 0.72f, 0.24f, Glass, 0.14f),
        new("Neck", Cyl, 0.72f, 0.88f, 0.12f, Glass),
        new("Cap", Cyl, 0.88f, 1f, 0.16f, Cap),
    };

    /// <summary>A champagne bottle: broad shoulder, foil and wire cage.</summary>
    public static readonly BottlePart[] Gold =
    {
        new("Base", Cyl, 0f, 0.05f, 0.33f, Shade),
        new("Body", Cyl, 0.05f, 0.55f, 0.32f, Glass),
        new("Label", Cyl, 0.2f, 0.34f, 0.325f, Label),
        new("Shoulder", Ball, 0.45f, 0.75f, 0.32f, Glass),
        new("Neck", Cyl, 0.65f, 0.86f, 0.12f, Glass),
        new("Foil", Cyl, 0.8f, 0.96f, 0.14f, Cap),
        new("Cage", Ball, 0.92f, 1f, 0.14f, Label),
    };

    /// <summary>A rounded capsule with a ball cap.</summary>
    public static readonly BottlePart[] Bubblegum =
    {
        new("Bottom", Ball, 0f, 0.24f, 0.34f, Glass),
        new("Body", Cyl, 0.12f, 0.56f, 0.34f, Glass),
        new("Band", Cyl, 0.3f, 0.38f, 0.345f, Label),
        new("Top", Ball, 0.44f, 0.68f, 0.34f, Glass),
        new("Neck", Cyl, 0.64f, 0.84f, 0.14f, Shade),
        new("Cap", Ball, 0.8f, 1f, 0.2f, Cap),
    };

    /// <summary>Shape of item id i at entry i.</summary>
    public static readonly IReadOnlyList<BottlePart[]> ByItem =
        new[] { Classic, Soda, Lemonade, Mint, Berry, Cola, Ocean, Sunset, Grape, Midnight, Gold, Bubblegum };
}
