namespace Zelvorin.Sweep;

/// <summary>How many of each kind of house the runs met: authored, and generated with one floor or two.</summary>
public sealed record HouseTally(int Authored, int OneFloor, int TwoFloors)
{
    public static readonly HouseTally None = new(0, 0, 0);

    public static HouseTally Of(bool generated, int floors) =>
        !generated ? new(1, 0, 0) : floors >= 2 ? new(0, 0, 1) : new(0, 1, 0);

    public HouseTally Plus(HouseTally other) =>
        new(Authored + other.Authored, OneFloor + other.OneFloor, TwoFloors + other.TwoFloors);

    public override string ToString() =>
        "houses authored " + Authored + " one-floor " + OneFloor + " two-floor " + TwoFloors;
}
