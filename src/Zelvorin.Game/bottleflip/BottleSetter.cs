using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.shop;

namespace Zelvorin.Game.bottleflip;

/// <summary>The title screen's picture of the chosen bottle; the random unlock shows candidates in the preview tint.</summary>
public sealed class BottleSetter : Component
{
    /// <summary>Scene setting: the tint of a bottle shown as a preview.</summary>
    public Color preview = new(0f, 0f, 0f, 0.6f);
    /// <summary>Scene wiring: the image that shows the bottle.</summary>
    public UIImage? itemImage;

    public void SetBottle(GameItem bottle, bool p_isPreview)
    {
        if (itemImage == null) return;
        itemImage.Sprite = bottle.ItemImage;
        itemImage.Color = p_isPreview ? preview : Color.White;
    }
}
