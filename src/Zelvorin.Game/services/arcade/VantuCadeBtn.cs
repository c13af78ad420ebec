using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;

namespace Zelvorin.Game.services.arcade;

/// <summary>One game of the arcade: its icon and name, a badge while it is not installed, and a press that launches it or
/// opens its store page. An unavailable game is grey and cannot be pressed.</summary>
public sealed class VantuCadeBtn : Component
{
    public static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1f);

    public VantucadeData? data;
    public VantuCadeBtnTag? gameTag;
    public UIButton? m_ButtonComponent;
    public UIImage? m_ImageComponent;
    /// <summary>Scene setting: shows the game's name under its icon.</summary>
    public UIText? m_NameText;
    /// <summary>Scene setting: the icon shown when the game's own is missing.</summary>
    public Picture? m_PlaceholderIcon;

    protected override void Awake()
    {
        if (m_ButtonComponent != null) m_ButtonComponent.OnClick += ButtonPressed;
    }

    /// <summary>Shows <paramref name="p_data"/>; with none (a list without a featured game) the button hides.</summary>
    public void Initialize(VantucadeData? p_data)
    {
        GameObject.SetActive(p_data != null);
        if (p_data == null) return;
        if (p_data.IsUnavailable)
        {
            if (m_ButtonComponent != null) m_ButtonComponent.Interactable = false;
            if (m_ImageComponent != null) m_ImageComponent.Color = Greyed;
        }
        data = p_data;
        if (m_ImageComponent != null) m_ImageComponent.Sprite = Icon(p_data.GameName);
        if (m_NameText != null) m_NameText.Text = p_data.GameName;
        RefreshGameButtonData();
    }

    /// <summary>The badge shows exactly while the game is not installed and its tag has a style.</summary>
    public void RefreshGameButtonData()
    {
        if (data == null || gameTag == null) return;
        gameTag.GameObject.SetActive(!data.isInstalled && gameTag.Initialize(data.Tag));
    }

    public void ButtonPressed()
    {
        if (data != null) ZVantuCade.Instance?.LoadApp(data);
    }

    private Picture? Icon(string gameName)
    {
        var icon = gameName.Length > 0 ? Runtime.Resources.LoadPicture(ZVantuCade.IconRoot + gameName) : null;
        if (icon != null) return icon;
        Runtime.Log.Warning("Arcade: no icon for '" + gameName + "', showing the stand-in");
        return m_PlaceholderIcon;
    }
}
