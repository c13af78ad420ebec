using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;
using Zelvorin.Game.bottleflip;
using Zelvorin.Game.content.art;
using Zelvorin.Game.content.ui;
using Zelvorin.Game.framework;
using Zelvorin.Game.framework.audio;

namespace Zelvorin.Game.scenes.ui;

/// <summary>
/// Makes the settings panel work: each of its buttons asks the owner of its setting (the control choice, the sound
/// player, the screen mode) and the panel shows what the owners then hold; the privacy button brings up the privacy
/// panel over it. It lives on the panel's root, so it shows the settings afresh whenever the panel opens.
/// </summary>
internal sealed class SettingsMenu : Component
{
    private SettingsPanel? _panel;
    private GroundControlChoice? _controls;
    private AudioPlayerMgr? _sound;
    private ScreenModeSetting? _screenMode;

    /// <summary>Wires the panel's buttons to the owners and the owners' changes back to the panel.</summary>
    public void Wire(SettingsPanel panel, GroundControlChoice controls, AudioPlayerMgr sound, ScreenModeSetting screenMode,
        SceneObject privacy)
    {
        _panel = panel;
        _controls = controls;
        _sound = sound;
        _screenMode = screenMode;
        foreach (var (scheme, button, _, _) in panel.Schemes) button.OnClick += () => controls.Choose(scheme);
        panel.Sound.Button.OnClick += sound.MuteAudio;
        panel.Fullscreen.Button.OnClick += screenMode.Toggle;
        panel.Privacy.OnClick += () => privacy.SetActive(true);
        panel.Close.OnClick += () => GameObject.SetActive(false);
        controls.Changed += _ => Refresh();
        sound.MuteChanged += _ => Refresh();
        screenMode.Changed += _ => Refresh();
    }

    public void Open() => GameObject.SetActive(true);

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        if (_panel == null || _controls == null || _sound == null || _screenMode == null) return;
        var current = _controls.Current;
        foreach (var (scheme, _, face, label) in _panel.Schemes)
        {
            var chosen = scheme == current;
            face.Color = chosen ? Palette.Mint : Palette.Cream;
            label.Color = chosen ? Palette.White : Palette.Ink;
        }
        Show(_panel.Sound, !_sound.isMuted);
        Show(_panel.Fullscreen, _screenMode.IsFullscreen);
    }

    private static void Show(SettingsPanel.Switch toggle, bool on)
    {
        toggle.Face.Color = on ? Palette.Mint : Palette.InkSoft;
        toggle.Label.Text = on ? ScreenTexts.SettingsOn : ScreenTexts.SettingsOff;
    }
}
