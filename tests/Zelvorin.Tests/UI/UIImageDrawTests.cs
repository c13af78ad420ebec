using System.Numerics;
using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.UI;

namespace Zelvorin.Tests.UI;

public sealed class UIImageDrawTests
{
    /// <summary>A slot for a picture set later (the unlock's bottle, a shop cell) must not show as a blank box first;
    /// a plain panel without a picture still draws.</summary>
    [Fact]
    public void A_picture_slot_draws_only_once_it_has_a_picture_while_a_plain_panel_always_draws()
    {
        using var world = new UIWorld();
        var panel = world.Rect("Panel", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<UIImage>();
        var slot = world.Rect("Slot", Vector2.Zero, new Vector2(100f, 150f)).GameObject.AddComponent<UIImage>();
        slot.PictureOnly = true;
        var drawn = new List<UIGraphic>();

        world.Runtime.UI.CollectDrawables(drawn);
        Assert.Equal(new UIGraphic[] { panel }, drawn);

        slot.Sprite = new Picture("bottle", 2, 3);
        world.Runtime.UI.CollectDrawables(drawn);
        Assert.Equal(new UIGraphic[] { panel, slot }, drawn);
    }
}
