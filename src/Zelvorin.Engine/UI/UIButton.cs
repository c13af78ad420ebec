namespace Zelvorin.Engine.UI;

/// <summary>A push button: <see cref="UISelectable.OnPointerDown"/> on press, <see cref="OnClick"/> on release over it.</summary>
public sealed class UIButton : UISelectable
{
    /// <summary>A press was released over this same button.</summary>
    public event Action? OnClick;

    internal override void Click() => Raise(OnClick, nameof(OnClick));
}
