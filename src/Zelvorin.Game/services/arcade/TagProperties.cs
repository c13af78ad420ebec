using Zelvorin.Engine.Rendering;

namespace Zelvorin.Game.services.arcade;

/// <summary>One badge style of the arcade, chosen by a game's tag.</summary>
public sealed class TagProperties
{
    /// <summary>The badge's text.</summary>
    public string Tag = "";
    public Color BGColor = Color.White;
    public Color TextColor = Color.Black;
}
