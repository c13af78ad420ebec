using Zelvorin.Engine.Rendering;
using Zelvorin.Engine.Scene;

namespace Zelvorin.Engine.UI;

/// <summary>
/// What the pointer can press: a button or a check box. The event system hands it the press of the topmost graphic
/// on its object or below it; its state shows on the target graphic as a tint and, for images, an optional
/// pressed or disabled picture. A non-interactable one still takes the pointer, so what lies beneath gets nothing.
/// </summary>
public abstract class UISelectable : Component
{
    private bool _interactable = true;
    private UIGraphic? _targetGraphic;
    private Color _normalColor = Color.White;
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    private Picture? _pressedSprite;
    private Picture? _disabledSprite;
    private bool _awake; // state is shown once the object has come alive

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) IsPressed = false;
            ApplyState();
        }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic ?? GameObject.GetComponent<UIGraphic>();
        set
        {
            var old = _awake ? TargetGraphic : null;
            _targetGraphic = value;
            if (old != null && old != TargetGraphic) Reset(old);
            ApplyState();
        }
    }

    public Color NormalColor { get => _normalColor; set { _normalColor = value; ApplyState(); } }
    public Color PressedColor { get => _pressedColor; set { _pressedColor = value; ApplyState(); } }
    public Color DisabledColor { get => _disabledColor; set { _disabledColor = value; ApplyState(); } }

    /// <summary>Picture the target image shows while pressed; null keeps its own.</summary>
    public Picture? PressedSprite { get => _pressedSprite; set { _pressedSprite = value; ApplyState(); } }

    /// <summary>Picture the target image shows while not interactable; null keeps its own.</summary>
    public Picture? DisabledSprite { get => _disabledSprite; set { _disabledSprite = value; ApplyState(); } }

    public UIRect Rect => UIRect.Of(GameObject);

    /// <summary>Held down by the pointer, and the pointer is over it.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer went down on it (interactable only).</summary>
    public event Action? OnPointerDown;

    internal void PointerDown()
    {
        IsPressed = true;
        ApplyState();
        Raise(OnPointerDown, nameof(OnPointerDown));
    }

    internal void SetPressed(bool pressed)
    {
        if (IsPressed == pressed) return;
        IsPressed = pressed;
        ApplyState();
    }

    /// <summary>A press released over this same element.</summary>
    internal abstract void Click();

    /// <summary>A whole press and release from the keyboard, as a click of the pointer would be; nothing while it
    /// cannot be pressed.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled || !GameObject.ActiveInHierarchy) return;
        PointerDown();
        SetPressed(false);
        Click();
    }

    protected override void Awake() => _awake = true;

    protected override void OnEnable() => ApplyState();

    protected override void OnDisable()
    {
        IsPressed = false;
        ApplyState();
    }

    protected void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        try { handlers(); }
        catch (Exception e) { Runtime.Log.Error(GetType().Name + "." + what + " on '" + Name + "' failed: " + e); }
    }

    private void ApplyState()
    {
        if (!_awake) return;
        var target = TargetGraphic;
        if (target == null) return;
        target.Tint = !_interactable ? _disabledColor : IsPressed ? _pressedColor : _normalColor;
        if (target is UIImage image)
            image.OverrideSprite = !_interactable ? _disabledSprite : IsPressed ? _pressedSprite : null;
    }

    private static void Reset(UIGraphic graphic)
    {
        graphic.Tint = Color.White;
        if (graphic is UIImage image) image.OverrideSprite = null;
    }
}
