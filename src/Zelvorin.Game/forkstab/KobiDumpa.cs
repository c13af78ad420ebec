using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.forkstab;

/// <summary>
/// A food roll: a pooled copy of "DumpaObj" with a dynamic 2D body, drawn in two halves. On the tray, lower rolls
/// draw behind the ones stacked on them; once speared, the top half goes behind the fork and the bottom half in
/// front of it, so the tines seem to pass through the roll.
/// </summary>
public sealed class KobiDumpa : Component
{
    /// <summary>Draw order of the fork's pictures, between the two halves of a speared roll.</summary>
    public const int ForkOrder = 1000;
    public const int SpearedTopOrder = ForkOrder - 1;
    public const int SpearedBottomOrder = ForkOrder + 1;

    /// <summary>Scene-wired: the upper half of the roll's picture.</summary>
    public SpriteRenderer? TopRollo;
    /// <summary>Scene-wired: the lower half of the roll's picture.</summary>
    public SpriteRenderer? BottomRollo;
    /// <summary>Set once the roll has been speared.</summary>
    public bool isCollected;

    /// <summary>Called as the roll is laid on a tray: orders it by its height (rolls lie below y = 0, so a higher
    /// roll gets the higher order and covers the one it rests on).</summary>
    public void Intialize()
    {
        var order = 50 - (int)MathF.Abs(Transform.Position.Y * 10f);
        SetOrders(order, order);
        isCollected = false;
    }

    /// <summary>Called by the fork's collider when it spears this roll.</summary>
    public void Hit()
    {
        isCollected = true;
        KobiTray.Instance?.listOfDumpa.Remove(GameObject);
        SetOrders(SpearedTopOrder, SpearedBottomOrder);
    }

    private void SetOrders(int top, int bottom)
    {
        if (TopRollo != null) TopRollo.SortingOrder = top;
        if (BottomRollo != null) BottomRollo.SortingOrder = bottom;
    }
}
