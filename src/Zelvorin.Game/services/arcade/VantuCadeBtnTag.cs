using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.services.arcade;

/// <summary>The badge on a game button: the colours and text of the arcade's badge style for a tag.</summary>
public sealed class VantuCadeBtnTag : Component
{
    public UIImage? m_ImageComponent;
    public UIText? m_TextComponent;

    /// <summary>Shows the style at <paramref name="p_tagTypes"/>; answers false, with a log line for a tag that should
    /// have one, when the arcade has no such style.</summary>
    public bool Initialize(int p_tagTypes)
    {
        var styles = ZVantuCade.Instance?.TagProperties;
        if (styles == null || p_tagTypes < 0 || p_tagTypes >= styles.Length)
        {
            if (p_tagTypes > 0) Runtime.Log.Warning("Arcade: no badge style for tag " + p_tagTypes + ", the game shows no badge");
            return false;
        }
        var style = styles[p_tagTypes];
        if (m_ImageComponent != null) m_ImageComponent.Color = style.BGColor;
        if (m_TextComponent != null)
        {
            m_TextComponent.Color = style.TextColor;
            m_TextComponent.Text = style.Tag;
        }
        return true;
    }
}
