namespace Zelvorin.Engine.UI;

/// <summary>A check box: a click flips <see cref="IsOn"/>; the check mark graphic shows while it is on.</summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;
    private UIGraphic? _checkmark;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            var handlers = OnValueChanged;
            if (handlers == null) return;
            try { handlers(value); }
            catch (Exception e) { Runtime.Log.Error("UIToggle.OnValueChanged on '" + Name + "' failed: " + e); }
        }
    }

    /// <summary>Shown (enabled) while on, hidden while off.</summary>
    public UIGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            if (value != null) value.Enabled = _isOn;
        }
    }

    /// <summary>Raised with the new value whenever <see cref="IsOn"/> changes.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>Changes the value and the check mark without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        if (_checkmark != null) _checkmark.Enabled = on;
    }

    internal override void Click() => IsOn = !IsOn;
}
