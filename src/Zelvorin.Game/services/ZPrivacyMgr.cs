using Zelvorin.Engine.Scene;
using Zelvorin.Engine.UI;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;
using Zelvorin.Game.platform;

namespace Zelvorin.Game.services;

/// <summary>
/// The privacy-consent panel. Its OK button stays disabled until the consent box is ticked; OK hides the panel
/// and stores "PrivacyOk" = 1, so the game manager never shows it again. The policy button opens the policy page
/// and leaves the panel up.
/// <para>Its creation step disables <see cref="m_OkButton"/>, so the scene gives the references before attaching it
/// (object initialiser).</para>
/// </summary>
public sealed class ZPrivacyMgr : Component
{
    public const int OkButtonIndex = 0;
    public const int PolicyButtonIndex = 1;

    /// <summary>Scene setting: the panel's root object.</summary>
    public SceneObject? m_parentObject;

    /// <summary>Scene setting: the panel's OK button.</summary>
    public UIButton? m_OkButton;

    /// <summary>Setting: the maker's privacy-policy page.</summary>
    public string PrivacyPolicyUrl = "https://zelvorin.example/privacy";

    protected override void Awake()
    {
        if (m_OkButton != null) m_OkButton.Interactable = false;
    }

    /// <summary>The consent box changed: OK is pressable exactly while it is ticked.</summary>
    public void okToggleChange(UIToggle _checkToggle)
    {
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        if (m_OkButton != null) m_OkButton.Interactable = _checkToggle.IsOn;
    }

    /// <summary>One of the panel's buttons: <see cref="OkButtonIndex"/> accepts, <see cref="PolicyButtonIndex"/>
    /// opens the policy page; other indices do nothing.</summary>
    public void buttonCallback(int _getIndex)
    {
        AudioPlayerMgr.Instance?.PlaySfx(AudioID.BUTTON_SFX);
        switch (_getIndex)
        {
            case OkButtonIndex:
                m_parentObject?.SetActive(false);
                Runtime.Store.SetInt(StoredKeys.PrivacyOk, 1);
                break;
            case PolicyButtonIndex:
                var opener = Runtime.Services.Get<IUrlOpener>();
                if (opener == null) Runtime.Log.Warning("ZPrivacyMgr: no URL opener on this platform, policy page not opened: " + PrivacyPolicyUrl);
                else opener.OpenUrl(PrivacyPolicyUrl);
                break;
        }
    }
}
