using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Game.bottleflip;

/// <summary>Recolours a house piece: the renderer on the piece's first child takes the colour; other children keep theirs.</summary>
public sealed class ObjectPicker : Component
{
    public void ChangeColor(Color p_targetColor)
    {
        var children = GameObject.Children;
        var renderer = children.Count > 0 ? children[0].GetComponent<MeshRenderer>() : null;
        if (renderer == null)
        {
            Runtime.Log.Warning("ObjectPicker on '" + Name + "': its first child has no renderer to colour");
            return;
        }
        renderer.Color = p_targetColor;
    }
}
